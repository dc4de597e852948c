using System.Text;

namespace Quabble.Engine;

/// <summary>
/// The words of the game's Chinese texts, so that a Chinese line, which may end between any two letters, does not end inside one
/// ("闪光", "里程碑"). A text is read from its start taking the longest listed word at each letter; a number stays with the letters
/// on either side of it ("第17关", "10个"), and a closing particle with the letter before it. Letters that begin no listed word and
/// are not listed as words of their own are taken, two to five in a row, for a word that the list lacks ("阿根廷"), and kept whole
/// as far as the line allows.
/// </summary>
internal sealed class ChineseWords
{
    public const string Sheet = "text/words/Chinese.txt";

    /// <summary>The particles that close a sentence or a clause, which never begin a line ("有结果了", "看看吧").</summary>
    private const string Particles = "了吧啦吗呢呀哦嘛";

    private static ChineseWords? shipped;

    /// <summary>The most letters in a row that are taken for one word that the list lacks; a longer run is several.</summary>
    public const int LongestUnlisted = 5;

    private readonly HashSet<string> words;
    private readonly HashSet<int> alone;
    private readonly int longest;

    /// <param name="words">Words of two letters or more, and letters that are words of their own ("的", "你", "再").</param>
    public ChineseWords(IEnumerable<string> words)
    {
        var trimmed = words.Select(word => word.Trim()).ToList();
        this.words = [.. trimmed.Where(word => word.Length >= 2)];
        alone = [.. trimmed.Where(word => word.Length == 1).Select(word => (int)word[0])];
        longest = this.words.Count == 0 ? 0 : this.words.Max(word => word.Length);
    }

    /// <summary>The words of the game's Chinese texts, read once.</summary>
    public static ChineseWords Shipped => shipped ??= Read();

    public static bool IsHan(Rune letter) => letter.Value is >= 0x3400 and <= 0x9FFF;

    /// <summary>
    /// Where a line may not end: true at a letter means the line may not end before it, as it lies inside a word or between a number
    /// and a letter. Null for a text without Chinese letters.
    /// </summary>
    public bool[]? KeptWhole(IReadOnlyList<Rune> letters)
    {
        bool[]? whole = null;
        for (int i = 0; i < letters.Count;)
        {
            if (!IsHan(letters[i]))
            {
                i++;
                continue;
            }

            whole ??= new bool[letters.Count];
            int length = LongestWordAt(letters, i);
            int run = length == 1 ? UnlistedRun(letters, i) : 0;
            if (run > LongestUnlisted)
            {
                // Several words that the list lacks, which may be parted anywhere.
                i += run;
                continue;
            }

            length = Math.Max(length, run);
            for (int k = i + 1; k < i + length; k++)
                whole[k] = true;
            i += length;
        }

        if (whole is null)
            return null;

        for (int i = 1; i < letters.Count; i++)
        {
            whole[i] |= (IsDigit(letters[i - 1]) && IsHan(letters[i])) || (IsHan(letters[i - 1]) && IsDigit(letters[i]))
                || (letters[i].IsBmp && Particles.Contains((char)letters[i].Value));
        }

        return whole;
    }

    /// <summary>
    /// The most letters in a row, in a text, that begin no listed word and are no word of their own: above
    /// <see cref="LongestUnlisted"/>, a word of that run may be parted at a line's end.
    /// </summary>
    public int LongestUnlistedRun(IReadOnlyList<Rune> letters)
    {
        int most = 0;
        for (int i = 0; i < letters.Count;)
        {
            int length = IsHan(letters[i]) ? LongestWordAt(letters, i) : 1;
            int run = length == 1 && IsHan(letters[i]) ? UnlistedRun(letters, i) : 0;
            most = Math.Max(most, run);
            i += Math.Max(length, run);
        }

        return most;
    }

    private int UnlistedRun(IReadOnlyList<Rune> letters, int at)
    {
        int end = at;
        while (end < letters.Count && IsHan(letters[end]) && !alone.Contains(letters[end].Value)
            && !(letters[end].IsBmp && Particles.Contains((char)letters[end].Value)) && LongestWordAt(letters, end) == 1)
            end++;
        return end - at;
    }

    private int LongestWordAt(IReadOnlyList<Rune> letters, int at)
    {
        var word = new StringBuilder(longest);
        int found = 1;
        for (int i = at; i < letters.Count && i - at < longest && IsHan(letters[i]); i++)
        {
            word.Append(letters[i].ToString());
            if (i > at && words.Contains(word.ToString()))
                found = i - at + 1;
        }

        return found;
    }

    private static bool IsDigit(Rune letter) => letter.Value is (>= '0' and <= '9') or '%';

    private static ChineseWords Read()
    {
        string? sheet = Resources.Text(Sheet);
        if (sheet is null)
            Log.Warning($"{Sheet} is missing: Chinese lines may end inside a word.");
        var lines = (sheet ?? "").Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries);
        return new ChineseWords(lines.Where(line => !line.StartsWith('#')).SelectMany(line => line.Split(' ', StringSplitOptions.RemoveEmptyEntries)));
    }
}
