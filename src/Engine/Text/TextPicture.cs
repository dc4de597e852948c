using SkiaSharp;

namespace Quabble.Engine;

/// <summary>A laid-out text as a sprite, so that drawing it, however it is scaled or faded, costs one image.</summary>
internal sealed class TextPicture
{
    /// <summary>How much wider an outline draws each letter, in ems: half of it on each side.</summary>
    public const float OutlineWidth = 0.2f;
    private const float DropDepth = 0.055f;
    private const float BoldWeight = 0.035f;
    private const float ItalicSlant = 0.2f;

    private static readonly Dictionary<(SKFont, ushort), SKPath?> Outlines = [];

    private readonly List<(Glyph Glyph, SKPath Outline, SKMatrix Place)> letters;
    private readonly float faceWeight;
    private readonly Color color;
    private readonly Color? outline;

    public TextPicture(TextLayout layout, Color color, Color? outline, int visibleGlyphs, Func<int, Matrix3x2>? placing)
    {
        (faceWeight, this.color, this.outline) = (Fonts.ExtraWeight(layout.Face), color, outline);
        letters = new(Math.Min(layout.Glyphs.Count, visibleGlyphs));
        var area = SKRect.Empty;
        for (int i = 0; i < Math.Min(layout.Glyphs.Count, visibleGlyphs); i++)
        {
            var glyph = layout.Glyphs[i];
            if (glyph.Letter.Value == '\n' || OutlineOf(layout.Face, glyph.Id) is not { IsEmpty: false } path)
                continue;

            var place = PlaceOf(glyph, placing?.Invoke(i) ?? Matrix3x2.Identity);
            var ink = SKRect.Inflate(place.MapRect(path.Bounds), glyph.Size * OutlineWidth, glyph.Size * OutlineWidth);
            area = letters.Count == 0 ? ink : SKRect.Union(area, ink);
            letters.Add((glyph, path, place));
        }

        Area = area;
        Sprite = letters.Count == 0 ? null : Sprite.Drawn(new Vector2(area.Width, area.Height), Paint);
    }

    /// <summary>
    /// Where the letters' ink lies, from the middle of the text, y down: each letter's own outline as drawn, with the outline and drop
    /// of an outlined text and the thickening of its face, not the room that its advance gives it. Empty for a text with no ink.
    /// </summary>
    public static SKRect InkOf(TextLayout layout, bool outlined)
    {
        var ink = SKRect.Empty;
        foreach (var letter in LetterInksOf(layout, outlined))
            ink = ink.IsEmpty ? letter : SKRect.Union(ink, letter);
        return ink;
    }

    /// <summary>Where each letter's ink lies, as <see cref="InkOf"/> finds the whole text's; a letter with no ink has none.</summary>
    public static IEnumerable<SKRect> LetterInksOf(TextLayout layout, bool outlined)
    {
        float weight = Fonts.ExtraWeight(layout.Face);
        foreach (var glyph in layout.Glyphs)
        {
            if (glyph.Letter.Value == '\n' || OutlineOf(layout.Face, glyph.Id) is not { IsEmpty: false } path)
                continue;

            float reach = glyph.Size * ((outlined ? OutlineWidth : 0) + weight + (glyph.Bold ? BoldWeight : 0)) / 2;
            var letter = PlaceOf(glyph, Matrix3x2.Identity).MapRect(path.TightBounds);
            yield return new SKRect(letter.Left - reach, letter.Top - reach, letter.Right + reach,
                letter.Bottom + reach + (outlined ? DropDepth * glyph.Size : 0));
        }
    }

    /// <summary>Where the sprite lies, from the middle of the text, y down.</summary>
    public SKRect Area { get; }

    public Sprite? Sprite { get; }

    private static SKPath? OutlineOf(SKFont face, ushort id)
    {
        if (!Outlines.TryGetValue((face, id), out var path))
            Outlines[(face, id)] = path = face.GetGlyphPath(id);
        return path;
    }

    private static SKMatrix PlaceOf(Glyph glyph, Matrix3x2 moved)
    {
        float scale = glyph.Size / Fonts.Em;
        var upright = new Matrix3x2(scale, 0, glyph.Italic ? -ItalicSlant * scale : 0, -scale, glyph.Position.X, glyph.Position.Y);
        var place = upright * moved * Matrix3x2.CreateScale(1, -1);
        return new SKMatrix(place.M11, place.M21, place.M31, place.M12, place.M22, place.M32, 0, 0, 1);
    }

    private void Paint(SKCanvas canvas)
    {
        using var paint = new SKPaint { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
        canvas.Translate(-Area.Left, -Area.Top);
        if (outline is { } edge)
        {
            PaintLetters(canvas, paint, edge, OutlineWidth, DropDepth);
            PaintLetters(canvas, paint, edge, OutlineWidth, 0);
        }

        PaintLetters(canvas, paint, null, 0, 0);
    }

    /// <param name="edge">The outline's colour for every letter, or null for each letter's own.</param>
    private void PaintLetters(SKCanvas canvas, SKPaint paint, Color? edge, float thickening, float drop)
    {
        foreach (var (glyph, path, place) in letters)
        {
            paint.Color = edge ?? glyph.Color ?? color;
            paint.StrokeWidth = Fonts.Em * (thickening + faceWeight + (glyph.Bold ? BoldWeight : 0));
            paint.Style = paint.StrokeWidth > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
            canvas.Save();
            canvas.Translate(0, drop * glyph.Size);
            canvas.Concat(place);
            canvas.DrawPath(path, paint);
            canvas.Restore();
        }
    }
}
