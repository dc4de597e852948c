using System.Text;

namespace Quabble.Tests;

public sealed class ChineseWordsTests
{
    /// <summary>
    /// Letters that begin no listed word are taken for one word that the list lacks, two to five in a row, unless a letter is a word
    /// of its own: true where a line may not end before the letter.
    /// </summary>
    [GameTheory]
    [InlineData("喷泉的闪光", "_X__X")]
    [InlineData("你去喷泉", "___X")]
    [InlineData("一二三四五六闪光", "_______X")]
    [InlineData("看看吧", "_XX")]
    public void Letters_that_no_listed_word_takes_are_kept_together_for_a_word_the_list_lacks(string text, string kept)
    {
        var words = new ChineseWords(["闪光", "看看", "的", "你", "去"]);

        bool[] whole = words.KeptWhole([.. text.EnumerateRunes()])!;

        Assert.Equal(kept, string.Concat(whole.Select(at => at ? 'X' : '_')));
    }

    [GameFact]
    public void Every_chinese_text_of_the_game_is_read_into_words_by_the_list()
    {
        var tooLong = new List<string>();
        foreach (string sheet in Resources.List("text", ".tsv"))
        {
            string[][] rows =
                [.. Resources.Text(sheet + ".tsv")!.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(line => line.Split('\t'))];
            int chinese = Array.IndexOf(rows[0], "Chinese");
            foreach (var row in rows.Skip(1))
            {
                Rune[] letters = [.. row[chinese].EnumerateRunes()];
                if (ChineseWords.Shipped.LongestUnlistedRun(letters) > ChineseWords.LongestUnlisted)
                    tooLong.Add($"{row[0]} \"{row[chinese]}\"");
            }
        }

        Assert.True(tooLong.Count == 0, $"List the words of: {string.Join(", ", tooLong)}");
    }
}
