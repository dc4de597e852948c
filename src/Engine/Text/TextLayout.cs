using System.Runtime.InteropServices;
using System.Text;
using SkiaSharp;

namespace Quabble.Engine;

/// <summary>A text broken into lines and shrunk, as little as will do, to fit a box.</summary>
internal sealed class TextLayout
{
    public const float LineHeight = 1.16f;

    private const float ShrinkStep = 0.95f;
    private const float SmallestScale = 0.4f;
    private const float BaselineFromTop = 0.94f;
    private const int MostLinesToEvenOut = 3;
    private const int ShortText = 64;
    private const float ClauseFill = 0.6f;
    private const float EvenOutPrecision = 1;
    private const int ShortPart = 3;

    private readonly List<Line> lines = [];
    private readonly float baseSize;
    private readonly float tracking;
    private readonly bool isJapanese;
    private readonly float outline;

    /// <summary>Where a Chinese or Vietnamese line may not end, inside a word (or beside a number); null where it may end anywhere.</summary>
    private readonly bool[]? keptWhole;

    /// <summary>Where a Japanese line filled to its end to save a line may not end; null where it may end between any letters.</summary>
    private readonly bool[]? keptWhenFilled;
    private bool splitAWord;

    /// <summary>How many Japanese lines end inside a phrase.</summary>
    private int phrasesParted;
    private bool phrasesOnly;

    /// <summary>Where a word too long for its line may be parted, once the ordinary breaks have failed; null until then.</summary>
    private bool[]? insideWords;
    private (ushort Id, float Advance) hyphen;
    private bool partEveryWord;

    /// <param name="readable">
    /// The letter size below which the text would rather part a word too long for its line than shrink further: a Japanese word
    /// between two letters, another word at a syllable with a hyphen. Zero shrinks as far as it must, breaking only between words.
    /// </param>
    /// <param name="tracking">Room added between letters, in ems.</param>
    /// <param name="outline">How far an outline reaches beyond each letter's edge, in ems, which a Korean space makes room for.</param>
    public TextLayout(string text, float size, bool rich, Vector2 box, float alignment, float readable = 0, float tracking = 0,
        float outline = 0)
    {
        baseSize = size;
        this.tracking = tracking;
        this.outline = outline;
        Glyphs = RichText.Parse(text, size, rich);
        isJapanese = LineBreaks.IsJapanese(text);
        if (isJapanese)
        {
            keptWhole = LineBreaks.WordsKeptWhole(Glyphs.ConvertAll(glyph => glyph.Letter));
            keptWhenFilled = LineBreaks.ShortKanaRuns(Glyphs.ConvertAll(glyph => glyph.Letter));
        }
        else if (Glyphs.Exists(glyph => ChineseWords.IsHan(glyph.Letter)))
            keptWhole = ChineseWords.Shipped.KeptWhole(Glyphs.ConvertAll(glyph => glyph.Letter));
        else if (Localization.Language == "Vietnamese" && text.Contains(' '))
            keptWhole = VietnameseWords.Shipped.KeptWhole(Glyphs.ConvertAll(glyph => glyph.Letter));
        Face = Fonts.For(text);
        Measure();
        ShrinkToFit(box, readable);
        if (!Fits(box) && readable > 0)
        {
            // First only a word too long for a line of its own is parted; then any word at a line's end, to fill the lines.
            (Scale, partEveryWord) = (1, false);
            PartWords();
            ShrinkToFit(box, readable);
            if (!Fits(box))
            {
                (Scale, partEveryWord) = (1, true);
                ShrinkToFit(box, readable);
            }

            ShrinkToFit(box, 0);
        }

        Overflows = !Fits(box);
        if (!Overflows && phrasesParted > 0)
            KeepPhrasesWhole(box.X);
        if (!Overflows && lines.Count is > 1 and <= MostLinesToEvenOut)
            EvenOutLines();
        Place(alignment);
    }

    public List<Glyph> Glyphs { get; }

    public SKFont Face { get; }

    public float Scale { get; private set; } = 1;

    public Vector2 Size { get; private set; }

    public bool Overflows { get; }

    private bool Fits(Vector2 box) =>
        !splitAWord && Size.X <= box.X + 0.01f && (Size.Y <= box.Y + 0.01f || (lines.Count == 1 && baseSize * Scale <= box.Y));

    private void ShrinkToFit(Vector2 box, float readable)
    {
        bool CanShrink() => Scale * ShrinkStep >= SmallestScale && baseSize * Scale * ShrinkStep >= readable - 0.5f;
        for (BreakLines(box.X); !Fits(box) && CanShrink(); BreakLines(box.X))
            Scale *= ShrinkStep;
    }

    private void PartWords()
    {
        insideWords = LineBreaks.Syllables(Glyphs.ConvertAll(glyph => glyph.Letter),
            Localization.Language == "German" ? GermanWords.Shipped : null);
        if (isJapanese)
        {
            for (int i = 1; i < Glyphs.Count; i++)
                insideWords[i] |= LineBreaks.InsideAPhrase(Glyphs[i - 1].Letter, Glyphs[i].Letter);
        }

        // A Chinese word too long for its line is parted between its letters, bare, and a Vietnamese one between its syllables.
        for (int i = 1; keptWhole is not null && i < Glyphs.Count; i++)
        {
            insideWords[i] |= keptWhole[i] && ((ChineseWords.IsHan(Glyphs[i - 1].Letter) && ChineseWords.IsHan(Glyphs[i].Letter))
                || Glyphs[i - 1].Letter.Value == ' ');
        }

        Span<ushort> id = stackalloc ushort[1];
        Span<float> width = stackalloc float[1];
        Face.GetGlyphs([(int)'-'], id);
        Face.GetGlyphWidths(id, width, Span<SKRect>.Empty, null);
        hyphen = (id[0], width[0] / Fonts.Em);
    }

    /// <summary>Whether a line that ends before this letter inside a word takes a hyphen: not in Japanese or Chinese, which part letters bare.</summary>
    private bool TakesHyphen(int i) => Rune.IsLetter(Glyphs[i].Letter) && Glyphs[i].Letter.Value < 0x250 && Glyphs[i - 1].Letter.Value != ' ';

    private float HyphenWidth(int i) => TakesHyphen(i) ? hyphen.Advance * Glyphs[i - 1].Size * Scale : 0;

    // A clock's text is laid out anew every second, so short texts are measured on the stack.
    private void Measure()
    {
        var glyphs = CollectionsMarshal.AsSpan(Glyphs);
        Span<int> letters = glyphs.Length <= ShortText ? stackalloc int[glyphs.Length] : new int[glyphs.Length];
        Span<ushort> ids = glyphs.Length <= ShortText ? stackalloc ushort[glyphs.Length] : new ushort[glyphs.Length];
        Span<float> widths = glyphs.Length <= ShortText ? stackalloc float[glyphs.Length] : new float[glyphs.Length];
        for (int i = 0; i < glyphs.Length; i++)
            letters[i] = glyphs[i].Letter.Value;
        Face.GetGlyphs(letters, ids);
        Face.GetGlyphWidths(ids, widths, Span<SKRect>.Empty, null);
        for (int i = 0; i < glyphs.Length; i++)
        {
            glyphs[i].Id = ids[i];
            glyphs[i].Advance = glyphs[i].Letter.Value switch
            {
                '\n' => 0,

                // Korean words are set apart by spaces alone, between blocks as wide as they are high: a space between two keeps its
                // whole room however close the letters are set, and the width by which an outline reaches into it from one side.
                ' ' when i > 0 && i + 1 < glyphs.Length && IsHangul(glyphs[i - 1].Letter) && IsHangul(glyphs[i + 1].Letter) =>
                    (widths[i] / Fonts.Em + outline) * glyphs[i].Size,
                _ => (widths[i] / Fonts.Em + tracking) * glyphs[i].Size,
            };
        }
    }

    /// <summary>The Korean nouns of one syllable that never stand alone, but after the word they complete ("할 수", "갈 때").</summary>
    private const string BoundNouns = "수것때줄뿐";

    private static bool IsHangul(Rune letter) =>
        letter.Value is (>= 0xAC00 and <= 0xD7A3) or (>= 0x1100 and <= 0x11FF) or (>= 0x3130 and <= 0x318F);

    private void BreakLines(float maxWidth)
    {
        lines.Clear();
        (Size, splitAWord, phrasesParted) = (Vector2.Zero, false, 0);
        int start = 0, lastBreak = 0, lastPart = 0, lastStop = 0, lastLetter = 0, lastFilling = 0, lastBorrowed = 0;
        float width = 0, widthAtStop = 0, widthAtBreak = 0, widthAtBorrowed = 0;
        for (int i = 0; i < Glyphs.Count; i++)
        {
            if (i > 0 && LineBreaks.Between(Glyphs[i - 1].Letter, Glyphs[i].Letter, isJapanese) && !HoldsToTheNextWord(i)
                && !HoldsAcrossTheHyphen(i) && keptWhole?[i] != true)
                (lastBreak, widthAtBreak) = (i, width);
            if (i == lastBreak && i > 0 && !isJapanese && LineBreaks.IsChineseStop(Glyphs[i - 1].Letter))
                (lastStop, widthAtStop) = (i, width);
            if (isJapanese && !phrasesOnly && i > start && LineBreaks.InsideAPhrase(Glyphs[i - 1].Letter, Glyphs[i].Letter)
                && !LineBreaks.InsideAWord(Glyphs[i - 1].Letter, Glyphs[i].Letter) && keptWhole?[i] != true)
            {
                lastLetter = i;
                lastFilling = keptWhenFilled?[i] == true ? lastFilling : i;
                if (LineBreaks.AfterABorrowedWord(Glyphs[i - 1].Letter, Glyphs[i].Letter) && keptWhenFilled?[i] != true)
                    (lastBorrowed, widthAtBorrowed) = (i, width);
            }

            if (i > start && insideWords is { } parts && parts[i] && width + HyphenWidth(i) <= maxWidth + 0.01f)
                lastPart = i;
            width += Glyphs[i].Advance * Scale;

            bool full = width > maxWidth + 0.01f && i > start && Glyphs[i].Letter.Value != ' ';
            if (!full && Glyphs[i].Letter.Value != '\n')
                continue;

            bool parted = full && lastPart > start && (lastBreak <= start || (partEveryWord && lastPart > lastBreak));

            // A Japanese line ends where its last phrase ends, if that fills most of it or leaves the rest of the text to the next
            // line; otherwise it is filled to the end and ends between two letters, as a typesetter would, rather than send a phrase
            // to the next line and leave this one short: after a borrowed word if one ends near the end, and never inside the
            // short particle or ending of a word. A phrase too long for a line of its own ends wherever its letters allow.
            int filled = lastBreak <= start ? lastLetter : lastFilling;
            if (full && !parted && filled > start && filled > lastBreak
                && (lastBreak <= start || (widthAtBreak < ClauseFill * maxWidth && WidthFrom(lastBreak) > maxWidth + 0.01f)))
            {
                bool borrowed = lastBorrowed > start && lastBorrowed > lastBreak && widthAtBorrowed >= ClauseFill * maxWidth;
                lastBreak = borrowed ? lastBorrowed : filled;
                phrasesParted++;
            }

            splitAWord |= full && lastBreak <= start && !parted;
            // Chinese may end a line between any two letters, but reads best where a clause ends, if that fills most of the line.
            if (full && !parted && lastStop > start && lastStop < lastBreak && widthAtStop >= ClauseFill * maxWidth)
                lastBreak = lastStop;
            int end = !full ? i + 1 : parted ? lastPart : lastBreak > start ? lastBreak : i;
            AddLine(start, end, parted && TakesHyphen(end));
            (start, i, width) = (end, end - 1, 0);
        }

        AddLine(start, Glyphs.Count, hyphenated: false);
    }

    /// <summary>Breaks a Japanese text only between phrases after all, where that takes no more lines than filling them did.</summary>
    private void KeepPhrasesWhole(float maxWidth)
    {
        int count = lines.Count;
        phrasesOnly = true;
        BreakLines(maxWidth);
        if (lines.Count > count || splitAWord)
        {
            phrasesOnly = false;
            BreakLines(maxWidth);
        }
    }

    /// <summary>The width of the text from this letter to the end of its paragraph.</summary>
    private float WidthFrom(int start)
    {
        float width = 0;
        for (int i = start; i < Glyphs.Count && Glyphs[i].Letter.Value != '\n'; i++)
            width += Glyphs[i].Advance * Scale;
        return width;
    }

    /// <summary>
    /// Whether the space before this letter keeps a one-letter word or a number with the word after it, as careful typesetting does
    /// ("w domu", "10 punktów"), so that neither is left alone at a line's end, and the numbers of a list together ("1, 2, 4").
    /// </summary>
    private bool HoldsToTheNextWord(int i)
    {
        if (i < 2 || Glyphs[i - 1].Letter.Value != ' ' || !Rune.IsLetterOrDigit(Glyphs[i].Letter))
            return false;

        int start = i - 1;
        while (start > 0 && Glyphs[start - 1].Letter.Value is not (' ' or '\n'))
            start--;
        if (start == i - 1)
            return false;

        Rune first = Glyphs[start].Letter;
        if (start == i - 2 && Rune.IsLetter(first) && first.Value < 0x250)
            return true;
        if (KoreanWordsHeldTogether(start, i))
            return true;

        // A list of numbers ("1, 2, 4, 6, 9") stays on one line.
        int end = Glyphs[i - 2].Letter.Value == ',' && i - 2 > start ? i - 2 : i - 1;
        for (int k = start; k < end; k++)
        {
            if (Glyphs[k].Letter.Value is < '0' or > '9')
                return false;
        }

        return end < i - 1 ? Rune.IsDigit(Glyphs[i].Letter) : Rune.IsLetter(Glyphs[i].Letter);
    }

    /// <summary>
    /// Whether a Korean space keeps its words on one line, as a Korean reader expects: a word that points at the next or tells how
    /// ("새 퀘스트", "이번 주", "곧 시작") or a number with its counter ("3일", "10개") stays with the word after it ("3일 동안"),
    /// and a bound noun ("수", "것", "때") with the word before it ("할 수").
    /// </summary>
    private bool KoreanWordsHeldTogether(int start, int i)
    {
        bool boundNounAfter = IsHangul(Glyphs[i].Letter) && (i + 1 == Glyphs.Count || Glyphs[i + 1].Letter.Value is ' ' or '\n')
            && BoundNouns.Contains((char)Glyphs[i].Letter.Value);
        if (boundNounAfter || !IsHangul(Glyphs[i - 2].Letter))
            return boundNounAfter;

        int number = start;
        while (number < i - 2 && (Rune.IsDigit(Glyphs[number].Letter) || Glyphs[number].Letter.Value == ','))
            number++;
        if ((start == i - 2 && LeadingSyllables.Contains((char)Glyphs[start].Letter.Value))
            || (number == i - 2 && Rune.IsDigit(Glyphs[start].Letter)))
            return true;
        foreach (string word in PointingWords)
        {
            if (Spells(start, i - 1, word))
                return true;
        }

        return false;
    }

    private bool Spells(int start, int end, string word)
    {
        if (end - start != word.Length)
            return false;
        for (int k = 0; k < word.Length; k++)
        {
            if (Glyphs[start + k].Letter.Value != word[k])
                return false;
        }

        return true;
    }

    /// <summary>The Korean words of one syllable that belong to the word after them ("새", "한", "더", "곧").</summary>
    private const string LeadingSyllables = "새한각첫온이그저매몇더곧잘안못다꼭또";

    /// <summary>The Korean words of two syllables that point at the word after them.</summary>
    private static readonly string[] PointingWords = ["이번", "다음", "지난", "모든", "어느"];

    /// <summary>
    /// Whether the hyphen before this letter keeps the words it joins on one line: where either is only one to three letters long
    /// ("Casse-la", "Choisis-en", "E-Mail", "3-mal"), and in French, Spanish, Italian and Portuguese where both are capitalised, as
    /// in a name ("Saint-Valentin", "Ano-Novo"); a German compound's capitals are those of its nouns, and it parts at its hyphen.
    /// </summary>
    private bool HoldsAcrossTheHyphen(int i)
    {
        if (i < 2 || Glyphs[i - 1].Letter.Value != '-' || !Rune.IsLetterOrDigit(Glyphs[i].Letter))
            return false;

        int before = i - 1, after = i;
        while (before > 0 && Rune.IsLetterOrDigit(Glyphs[before - 1].Letter))
            before--;
        while (after < Glyphs.Count && Rune.IsLetterOrDigit(Glyphs[after].Letter))
            after++;
        if (i - 1 - before is > 0 and <= ShortPart || after - i <= ShortPart)
            return true;

        return before < i - 1 && Localization.Language is "French" or "Spanish" or "Italian" or "Portuguese"
            && Rune.IsUpper(Glyphs[before].Letter) && Rune.IsUpper(Glyphs[i].Letter);
    }

    /// <summary>
    /// Narrows the text for as long as that takes no further line and parts no further Japanese phrase, so that no word is left alone
    /// on the last: to within a pixel, so
    /// that of two breaks of nearly the same width the narrower one wins ("Missioni di | San Valentino", not "Missioni di San |
    /// Valentino").
    /// </summary>
    private void EvenOutLines()
    {
        var (count, parted) = (lines.Count, phrasesParted);
        var (tooNarrow, wideEnough) = (Size.X / 2, Size.X);
        while (wideEnough - tooNarrow > EvenOutPrecision)
        {
            float width = (tooNarrow + wideEnough) / 2;
            BreakLines(width);
            bool tooMany = lines.Count > count || splitAWord || phrasesParted > parted;
            (tooNarrow, wideEnough) = tooMany ? (width, wideEnough) : (tooNarrow, width);
        }

        BreakLines(wideEnough);
    }

    private void AddLine(int start, int end, bool hyphenated)
    {
        float width = 0, inked = 0, size = end > start ? 0 : baseSize;
        for (int i = start; i < end; i++)
        {
            width += Glyphs[i].Advance * Scale;
            inked = Glyphs[i].Letter.Value is ' ' or '\n' ? inked : width;
            size = Math.Max(size, Glyphs[i].Size);
        }

        inked += hyphenated ? HyphenWidth(end) : 0;
        lines.Add(new Line(start, end, inked, size * Scale, hyphenated));
        Size = new Vector2(Math.Max(Size.X, inked), Size.Y + size * Scale * LineHeight);
    }

    private void Place(float alignment)
    {
        var glyphs = CollectionsMarshal.AsSpan(Glyphs);
        List<Glyph>? hyphens = null;
        float top = Size.Y / 2;
        foreach (var line in lines)
        {
            float x = (Size.X - line.Width) * alignment - Size.X / 2;
            foreach (ref var glyph in glyphs[line.Start..line.End])
            {
                glyph.Position = new Vector2(x, top - line.LetterSize * BaselineFromTop);
                glyph.Size *= Scale;
                x += glyph.Width = glyph.Advance * Scale;
            }

            // A parted word's hyphen comes after every letter of the text, so that each letter keeps its number.
            if (line.Hyphenated && line.End > line.Start)
            {
                var last = glyphs[line.End - 1];
                (hyphens ??= []).Add(last with
                {
                    Letter = new Rune('-'),
                    Id = hyphen.Id,
                    Advance = hyphen.Advance * last.Size / Scale,
                    Width = hyphen.Advance * last.Size,
                    Position = new Vector2(x, last.Position.Y),
                });
            }

            top -= line.LetterSize * LineHeight;
        }

        if (hyphens is not null)
            Glyphs.AddRange(hyphens);
    }

    private readonly record struct Line(int Start, int End, float Width, float LetterSize, bool Hyphenated);
}
