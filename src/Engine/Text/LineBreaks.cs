using System.Text;

namespace Quabble.Engine;

/// <summary>
/// Where a line may end: after a space or a hyphen, between Chinese letters, and between Japanese phrases, after the dot between
/// the words of a katakana name, or where a Japanese word in kanji meets one in katakana.
/// </summary>
internal static class LineBreaks
{
    private const string Stops = "、。，．！？：；）」』】…・";
    private const string NeverFirstOnALine = Stops + "ー!?,.:;)%”’";
    private const string NeverLastOnALine = "（「『【“‘„";

    /// <summary>The kana that a compound's first word ends in before its second kanji; never a particle (の, が, に, を...).</summary>
    private const string JoiningKana = "いえきぎけげしじちびみめりせた";

    /// <summary>The particles that follow a word, which never begin a line.</summary>
    private const string Particles = "はがをにのでともへやかよねな";

    /// <summary>The longest name in corner brackets that a line keeps whole, in letters.</summary>
    private const int LongestName = 8;

    /// <summary>The longest run of hiragana after a word that a filled line keeps with it, in letters.</summary>
    private const int ShortKanaRun = 3;

    private const string SmallKana = "ぁぃぅぇぉっゃゅょゎゕゖァィゥェォッャュョヮヵヶ";
    private const string Vowels = "aeiouyäöüáéíóúàèìòùâêîôûãõąęœæ";

    /// <summary>Consonants that begin a syllable together, longest first, so that a word is not parted between them.</summary>
    private static readonly string[] Onsets =
    [
        "schr", "schl", "schw", "sch", "bl", "br", "ch", "ck", "cl", "cr", "cz", "dr", "fl", "fr", "gl", "gr", "kl", "kr", "lh",
        "ll", "nh", "ph", "pl", "pr", "qu", "rr", "rz", "sz", "th", "tr",
    ];

    /// <summary>The full-width punctuation that ends a Chinese clause or sentence.</summary>
    public static bool IsChineseStop(Rune letter) => IsOneOf(letter, "，。！？；：、");

    public static bool IsJapanese(string text) => text.AsSpan().ContainsAnyInRange('ぁ', 'ヿ');

    public static bool Between(Rune before, Rune after, bool inJapanese)
    {
        if (IsOneOf(after, NeverFirstOnALine) || IsOneOf(before, NeverLastOnALine))
            return false;
        if (before.Value is ' ' or '-' || IsOneOf(before, Stops))
            return true;

        // A Japanese phrase ends in hiragana, and the next begins in another script, but the polite お and ご stay with the word
        // they begin ("お楽しみに"); the object's を always ends one; a word borrowed in katakana begins or ends where the kanji
        // stop or start.
        return inJapanese
            ? (IsHiragana(before) && !IsHiragana(after) && !(IsOneOf(before, "おご") && IsKanji(after))) || before.Value == 'を'
                || (IsKanji(before) && IsKatakana(after)) || (IsKatakana(before) && IsKanji(after))
            : IsUnspaced(before) || IsUnspaced(after);
    }

    /// <summary>
    /// Where a Japanese line may not end though a phrase seems to: after the one kana that joins the kanji of a compound word
    /// ("受け取る", "遊び方", "読み込み"), whose hiragana would otherwise end a phrase; after この, その, あの or どの, which belong to
    /// the word they point at ("この階"); and inside a short name in corner brackets, such as a button's, or before the particle after it ("「元に戻す」で"). True at a
    /// letter means the line may not end before it. Null for a text without such a word.
    /// </summary>
    public static bool[]? WordsKeptWhole(IReadOnlyList<Rune> letters)
    {
        bool[]? whole = null;
        for (int i = 2; i < letters.Count; i++)
        {
            bool compound = IsKanji(letters[i - 2]) && IsOneOf(letters[i - 1], JoiningKana) && IsKanji(letters[i]);
            bool pointedAt = IsOneOf(letters[i - 2], "こそあど") && letters[i - 1].Value == 'の' && !IsHiragana(letters[i])
                && (i < 3 || !IsHiragana(letters[i - 3]) || IsOneOf(letters[i - 3], Particles));
            if (compound || pointedAt)
                (whole ??= new bool[letters.Count])[i] = true;
        }

        for (int open = 0; open < letters.Count; open++)
        {
            if (letters[open].Value != '「')
                continue;

            int close = open + 1;
            while (close < letters.Count && close - open <= LongestName + 1 && letters[close].Value != '」')
                close++;
            if (close >= letters.Count || letters[close].Value != '」')
                continue;

            for (int i = open + 2; i < close; i++)
                (whole ??= new bool[letters.Count])[i] = true;
            if (close + 1 < letters.Count && IsOneOf(letters[close + 1], Particles))
                (whole ??= new bool[letters.Count])[close + 1] = true;
            open = close;
        }

        return whole;
    }

    /// <summary>
    /// Where a Japanese line may end inside a phrase, when the line's last phrase ends too early to fill it or a word is too long for a
    /// line of its own: between any two letters, but not before a small kana, a long vowel mark or closing punctuation, nor after an
    /// opening bracket, nor inside a Latin word.
    /// </summary>
    public static bool InsideAPhrase(Rune before, Rune after) =>
        !IsOneOf(after, NeverFirstOnALine + SmallKana) && !IsOneOf(before, NeverLastOnALine)
        && !(Rune.IsLetterOrDigit(before) && before.Value < 0x250 && Rune.IsLetterOrDigit(after) && after.Value < 0x250);

    /// <summary>
    /// Where a Japanese line that is filled to its end may not end, to save a line: inside or at the start of a short run of hiragana
    /// after a word in kanji or katakana, which is the particle or ending that belongs to it ("ネジから", "クリアする"). A line that
    /// must part a phrase too long for it may still end there. True at a letter means the line may not end before it. Null for a
    /// text without such a run.
    /// </summary>
    public static bool[]? ShortKanaRuns(IReadOnlyList<Rune> letters)
    {
        bool[]? kept = null;
        for (int start = 1; start < letters.Count; start++)
        {
            if (!IsHiragana(letters[start]) || !(IsKanji(letters[start - 1]) || IsKatakana(letters[start - 1])))
                continue;

            int end = start;
            while (end < letters.Count && IsHiragana(letters[end]))
                end++;
            if (end - start > ShortKanaRun)
                continue;

            for (int i = start; i < end; i++)
                (kept ??= new bool[letters.Count])[i] = true;
            start = end - 1;
        }

        return kept;
    }

    /// <summary>
    /// Where a Japanese line that is filled to its end may not end though its letters allow it: inside a word in katakana or in
    /// kanji ("パズル", "報酬"), or before the kana that end a word in kanji or follow it ("上がる", "船が"). Only a word too long for
    /// a line of its own is parted there.
    /// </summary>
    public static bool InsideAWord(Rune before, Rune after) =>
        (IsKatakana(before) && IsKatakana(after)) || (IsKanji(before) && (IsKanji(after) || IsHiragana(after)));

    /// <summary>
    /// Where a Japanese line that must end inside a phrase ends best: after a word borrowed in katakana, before the hiragana that
    /// makes it a verb ("クリア|する"), but never before a particle, which would begin the next line.
    /// </summary>
    public static bool AfterABorrowedWord(Rune before, Rune after) =>
        IsKatakana(before) && IsHiragana(after) && !IsOneOf(after, Particles) && !IsOneOf(after, SmallKana);

    /// <summary>
    /// Where each word of letters may be parted with a hyphen, when it is too long for a line of its own: before the consonants that
    /// begin a syllable, keeping two letters before the hyphen and three after it. True at a letter means a hyphen may go before it.
    /// German words follow German rules.
    /// </summary>
    public static bool[] Syllables(IReadOnlyList<Rune> letters, GermanWords? german = null)
    {
        var parts = new bool[letters.Count];
        for (int start = 0; start < letters.Count;)
        {
            int end = start;
            while (end < letters.Count && Rune.IsLetter(letters[end]) && letters[end].Value < 0x250)
                end++;
            if (german is null)
                PartWord(letters, start, end, parts);
            else if (end > start)
                german.Part(letters, start, end, parts);
            start = Math.Max(end, start + 1);
        }

        return parts;
    }

    private static void PartWord(IReadOnlyList<Rune> letters, int start, int end, bool[] parts)
    {
        bool IsVowel(int i) => i >= start && i < end && IsOneOf(Rune.ToLowerInvariant(letters[i]), Vowels)
            && !(i > start && Rune.ToLowerInvariant(letters[i - 1]).Value == 'q');

        for (int first = start + 1; first < end; first++)
        {
            if (IsVowel(first) || !IsVowel(first - 1))
                continue;

            int last = first;
            while (last < end && !IsVowel(last))
                last++;
            if (last == end)
                break;

            // The consonants between two vowels: the next syllable takes the longest run at their end that may begin one.
            int at = last - 1;
            for (int from = first; from < last - 1; from++)
            {
                string run = string.Concat(Enumerable.Range(from, last - from).Select(i => Rune.ToLowerInvariant(letters[i]).ToString()));
                if (Onsets.Contains(run))
                {
                    at = from;
                    break;
                }
            }

            if (at - start >= 2 && end - at >= 3)
                parts[at] = true;
            first = last;
        }
    }

    private static bool IsOneOf(Rune letter, string letters) => letter.IsBmp && letters.Contains((char)letter.Value);

    private static bool IsHiragana(Rune letter) => letter.Value is >= 'ぁ' and <= 'ゟ';

    private static bool IsKatakana(Rune letter) => letter.Value is >= 'ァ' and <= 'ヿ';

    private static bool IsKanji(Rune letter) => letter.Value is >= 0x4E00 and <= 0x9FFF;

    private static bool IsUnspaced(Rune letter) => letter.Value is (>= 0x3000 and <= 0x9FFF) or (>= 0xFF00 and <= 0xFFEF);
}
