using System.Runtime.InteropServices;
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

    private readonly List<Line> lines = [];
    private readonly float baseSize;
    private readonly bool isJapanese;
    private bool splitAWord;

    public TextLayout(string text, float size, bool rich, Vector2 box, float alignment)
    {
        baseSize = size;
        Glyphs = RichText.Parse(text, size, rich);
        isJapanese = LineBreaks.IsJapanese(text);
        Face = Fonts.For(text);
        Measure();
        for (BreakLines(box.X); !Fits(box) && Scale * ShrinkStep >= SmallestScale; BreakLines(box.X))
            Scale *= ShrinkStep;

        Overflows = !Fits(box);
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
            glyphs[i].Advance = glyphs[i].Letter.Value == '\n' ? 0 : widths[i] * glyphs[i].Size / Fonts.Em;
        }
    }

    private void BreakLines(float maxWidth)
    {
        lines.Clear();
        (Size, splitAWord) = (Vector2.Zero, false);
        int start = 0, lastBreak = 0;
        float width = 0;
        for (int i = 0; i < Glyphs.Count; i++)
        {
            if (i > 0 && LineBreaks.Between(Glyphs[i - 1].Letter, Glyphs[i].Letter, isJapanese))
                lastBreak = i;
            width += Glyphs[i].Advance * Scale;

            bool full = width > maxWidth + 0.01f && i > start && Glyphs[i].Letter.Value != ' ';
            if (!full && Glyphs[i].Letter.Value != '\n')
                continue;

            splitAWord |= full && lastBreak <= start;
            int end = !full ? i + 1 : lastBreak > start ? lastBreak : i;
            AddLine(start, end);
            (start, i, width) = (end, end - 1, 0);
        }

        AddLine(start, Glyphs.Count);
    }

    /// <summary>Narrows the text for as long as that takes no further line, so that no word is left alone on the last.</summary>
    private void EvenOutLines()
    {
        int count = lines.Count;
        var (tooNarrow, wideEnough) = (Size.X / 2, Size.X);
        while (wideEnough - tooNarrow > baseSize * Scale / 2)
        {
            float width = (tooNarrow + wideEnough) / 2;
            BreakLines(width);
            (tooNarrow, wideEnough) = lines.Count > count || splitAWord ? (width, wideEnough) : (tooNarrow, width);
        }

        BreakLines(wideEnough);
    }

    private void AddLine(int start, int end)
    {
        float width = 0, inked = 0, size = end > start ? 0 : baseSize;
        for (int i = start; i < end; i++)
        {
            width += Glyphs[i].Advance * Scale;
            inked = Glyphs[i].Letter.Value is ' ' or '\n' ? inked : width;
            size = Math.Max(size, Glyphs[i].Size);
        }

        lines.Add(new Line(start, end, inked, size * Scale));
        Size = new Vector2(Math.Max(Size.X, inked), Size.Y + size * Scale * LineHeight);
    }

    private void Place(float alignment)
    {
        var glyphs = CollectionsMarshal.AsSpan(Glyphs);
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

            top -= line.LetterSize * LineHeight;
        }
    }

    private readonly record struct Line(int Start, int End, float Width, float LetterSize);
}
