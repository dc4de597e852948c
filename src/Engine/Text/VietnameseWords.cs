using System.Text;

namespace Quabble.Engine;

/// <summary>
/// The words of more than one syllable in the game's Vietnamese texts, whose syllables are written apart ("quảng cáo"), so that a
/// line does not end between them. A text is read from its start taking the longest listed word at each syllable.
/// </summary>
internal sealed class VietnameseWords
{
    public const string Sheet = "text/words/Vietnamese.txt";

    private static VietnameseWords? shipped;

    private readonly HashSet<string> words;
    private readonly int longest;

    public VietnameseWords(IEnumerable<string> words)
    {
        this.words = [.. words.Select(Plain).Where(word => word.Contains(' '))];
        longest = this.words.Count == 0 ? 0 : this.words.Max(word => word.Count(letter => letter == ' ') + 1);
    }

    /// <summary>The words of the game's Vietnamese texts, read once.</summary>
    public static VietnameseWords Shipped => shipped ??= Read();

    /// <summary>
    /// Where a line may not end: true at a letter means the line may not end before it, as the space before it parts two syllables of
    /// one word. Null for a text of no listed word.
    /// </summary>
    public bool[]? KeptWhole(IReadOnlyList<Rune> letters)
    {
        var syllables = new List<(int Start, int End)>();
        for (int i = 0; i < letters.Count; i++)
        {
            if (!Rune.IsLetter(letters[i]))
                continue;

            int start = i;
            while (i < letters.Count && Rune.IsLetter(letters[i]))
                i++;
            syllables.Add((start, i));
        }

        bool[]? whole = null;
        var word = new StringBuilder();
        for (int s = 0; s < syllables.Count;)
        {
            int found = 1;
            word.Clear().Append(Plain(Span(letters, syllables[s])));
            for (int n = 1; n < longest && s + n < syllables.Count && syllables[s + n].Start == syllables[s + n - 1].End + 1
                && letters[syllables[s + n - 1].End].Value == ' '; n++)
            {
                word.Append(' ').Append(Plain(Span(letters, syllables[s + n])));
                if (words.Contains(word.ToString()))
                    found = n + 1;
            }

            for (int k = s + 1; k < s + found; k++)
                (whole ??= new bool[letters.Count])[syllables[k].Start] = true;
            s += found;
        }

        return whole;
    }

    private static string Span(IReadOnlyList<Rune> letters, (int Start, int End) syllable)
    {
        var text = new StringBuilder();
        for (int i = syllable.Start; i < syllable.End; i++)
            text.Append(letters[i].ToString());
        return text.ToString();
    }

    private static string Plain(string word) =>
        string.Join(' ', word.Trim().Normalize(NormalizationForm.FormC).ToLowerInvariant().Split(' ', StringSplitOptions.RemoveEmptyEntries));

    private static VietnameseWords Read()
    {
        string? sheet = Resources.Text(Sheet);
        if (sheet is null)
            Log.Warning($"{Sheet} is missing: Vietnamese lines may end inside a word.");
        var lines = (sheet ?? "").Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries);
        return new VietnameseWords(lines.Where(line => !line.StartsWith('#')));
    }
}
