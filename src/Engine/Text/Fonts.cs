using SkiaSharp;

namespace Quabble.Engine;

/// <summary>The system's faces, in the order we like them. A text is set whole in the first face that has all of its letters.</summary>
internal static class Fonts
{
    /// <summary>Faces are measured and traced at this size, and scaled from there.</summary>
    public const float Em = 100;

    private static readonly (string Family, SKFontStyleWeight Weight)[] Preferred =
    [
        ("Dosis", SKFontStyleWeight.ExtraBold),
        ("Quicksand", SKFontStyleWeight.Bold),
        ("WenQuanYi Micro Hei", SKFontStyleWeight.Bold),
    ];

    private static readonly List<SKFont> Faces = [.. Preferred.Select(Installed).OfType<SKFont>()];

    public static SKFont For(string text)
    {
        string letters = text.Replace('\n', ' ');
        foreach (var face in Faces)
        {
            if (face.ContainsGlyphs(letters.AsSpan()))
                return face;
        }

        foreach (var letter in letters.EnumerateRunes().Reverse())
        {
            if (SKFontManager.Default.MatchCharacter(null, SKFontStyle.Bold, null, letter.Value) is { } typeface
                && Sized(typeface) is var found && found.ContainsGlyphs(letters))
            {
                Faces.Add(found);
                return found;
            }
        }

        return Faces.MaxBy(face => face.GetGlyphs(letters).Count(glyph => glyph != 0)) ?? Sized(SKTypeface.Default);
    }

    /// <summary>How much to thicken a face's strokes, in ems, to bring it near the weight of the others.</summary>
    public static float ExtraWeight(SKFont face) => face.Typeface.FontWeight switch { >= 800 => 0, >= 700 => 0.03f, _ => 0.04f };

    private static SKFont? Installed((string Family, SKFontStyleWeight Weight) wanted) =>
        SKFontManager.Default.MatchFamily(wanted.Family, new SKFontStyle(wanted.Weight, SKFontStyleWidth.Normal, SKFontStyleSlant.Upright))
            is { } typeface ? Sized(typeface) : null;

    private static SKFont Sized(SKTypeface typeface) =>
        new(typeface, Em) { Hinting = SKFontHinting.None, Subpixel = true, LinearMetrics = true };
}
