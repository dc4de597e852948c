using System.Text;

namespace Quabble.Engine;

/// <summary>
/// Where a German word may take a hyphen: first where the words of a compound meet ("Werk-statt", "Kronen-turnier"), found from a
/// list of the words the game's German texts are made of; then inside each of those between syllables, where of the consonants
/// between two vowels only the last begins the next syllable ("Samm-ler"), "ch", "ck", "ph", "th" and "sch" with the letter after
/// it going as one ("Glöck-chen", "ge-schla-gen"). A hyphen never leaves fewer than two letters before it or three after it.
/// </summary>
internal sealed class GermanWords
{
    public const string Sheet = "text/hyphenation/German.txt";

    private const string Vowels = "aeiouyäöü";
    private const int LeastBefore = 2;
    private const int LeastAfter = 3;

    // The letters that join the words of a compound ("Kronen-", "Neujahrs-", "Siegesserien"), and those that end its last word.
    private static readonly string[] Joints = ["", "s", "es", "n", "en", "e", "er"];
    private static readonly string[] Endings = ["", "e", "en", "n", "s", "es", "er", "ern", "ns", "t", "st", "te", "ten", "tes", "et"];

    // Letters that sound as one consonant, longest first; "sch" keeps the consonant after it that begins a syllable with it.
    private static readonly string[] OneSound = ["schl", "schr", "schw", "sch", "ch", "ck", "ph", "th"];

    private static GermanWords? shipped;

    private readonly HashSet<string> words;

    public GermanWords(IEnumerable<string> words) => this.words = [.. words.Select(word => word.Trim().ToLowerInvariant()).Where(word => word.Length >= 2)];

    /// <summary>The words of the game's German texts, read once.</summary>
    public static GermanWords Shipped => shipped ??= Read();

    /// <summary>Marks where the word of the given letters may be parted: true at a letter means a hyphen may go before it.</summary>
    public void Part(IReadOnlyList<Rune> letters, int start, int end, bool[] parts)
    {
        var word = new StringBuilder(end - start);
        for (int i = start; i < end; i++)
            word.Append(Rune.ToLowerInvariant(letters[i]).ToString());
        string text = word.ToString();
        if (text.Length != end - start)
            return;

        int[] seams = Seams(text);
        for (int s = 0; s < seams.Length; s++)
        {
            int from = seams[s], to = s + 1 < seams.Length ? seams[s + 1] : text.Length;
            if (from > 0)
                Mark(from);
            foreach (int at in Syllables(text, from, to))
                Mark(at);
        }

        void Mark(int at)
        {
            if (at >= LeastBefore && text.Length - at >= LeastAfter)
                parts[start + at] = true;
        }
    }

    /// <summary>
    /// Where each word of the compound begins, the first at 0: the way of reading it as known words, each followed by joining letters
    /// and the last by an ending, that takes the fewest words. A word not read so is one word.
    /// </summary>
    internal int[] Seams(string word)
    {
        int n = word.Length;
        var fewest = new int[n + 1];
        var from = new int[n + 1];
        Array.Fill(fewest, int.MaxValue);
        fewest[0] = 0;
        (int Words, int Last) best = (int.MaxValue, -1);
        for (int i = 0; i < n; i++)
        {
            if (fewest[i] == int.MaxValue)
                continue;

            for (int j = i + 2; j <= n; j++)
            {
                if (!words.Contains(word[i..j]))
                    continue;

                if (Endings.Contains(word[j..]) && fewest[i] + 1 < best.Words)
                    best = (fewest[i] + 1, i);
                foreach (string joint in Joints)
                {
                    int k = j + joint.Length;
                    if (k < n && string.CompareOrdinal(word, j, joint, 0, joint.Length) == 0 && fewest[i] + 1 < fewest[k])
                        (fewest[k], from[k]) = (fewest[i] + 1, i);
                }
            }
        }

        if (best.Last < 0)
            return [0];

        var seams = new List<int>();
        for (int at = best.Last; at > 0; at = from[at])
            seams.Add(at);
        seams.Add(0);
        seams.Reverse();
        return [.. seams];
    }

    /// <summary>The syllable breaks inside one word of a compound, each leaving two of its letters on either side.</summary>
    private static IEnumerable<int> Syllables(string word, int from, int to)
    {
        bool IsVowel(int i) => Vowels.Contains(word[i]) && !(i > from && word[i - 1] == 'q');

        int at = from;
        while (at < to && !IsVowel(at))
            at++;
        while (at < to)
        {
            while (at < to && IsVowel(at))
                at++;
            int consonants = at;
            while (at < to && !IsVowel(at))
                at++;
            if (at == to)
                yield break;

            // The next syllable takes the last sound of the consonants between the two vowels.
            int last = consonants;
            for (int i = consonants; i < at; i += SoundLength(word, i, at))
                last = i;
            if (last - from >= 2 && to - last >= 2)
                yield return last;
        }
    }

    private static int SoundLength(string word, int at, int end)
    {
        foreach (string sound in OneSound)
        {
            if (at + sound.Length <= end && string.CompareOrdinal(word, at, sound, 0, sound.Length) == 0)
                return sound.Length;
        }

        return 1;
    }

    private static GermanWords Read()
    {
        string? sheet = Resources.Text(Sheet);
        if (sheet is null)
            Log.Warning($"{Sheet} is missing: German words are parted only between syllables.");
        var lines = (sheet ?? "").Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries);
        return new GermanWords(lines.Where(line => !line.StartsWith('#')).SelectMany(line => line.Split(' ', StringSplitOptions.RemoveEmptyEntries)));
    }
}
