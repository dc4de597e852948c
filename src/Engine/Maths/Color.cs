/*
 * Holds a colour as four floats, built from hex numbers or text and handed to Skia as bytes.
 * Parsing goes through Hex for red, green and blue, and shading through Lerp. No channel is
 * clamped before the conversion to Skia.
 */
using System.Globalization;
using SkiaSharp;

namespace Quabble.Engine;

/// <summary>A colour with channels from 0 to 1, not premultiplied.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    private static readonly Dictionary<string, uint> Names = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = 0xFFFFFF,
        ["black"] = 0x000000,
        ["grey"] = 0x808080,
        ["red"] = 0xFF0000,
        ["green"] = 0x008000,
        ["blue"] = 0x0000FF,
        ["yellow"] = 0xFFFF00,
        ["cyan"] = 0x00FFFF,
        ["magenta"] = 0xFF00FF,
        ["orange"] = 0xFFA500,
        ["purple"] = 0x800080,
    };

    /// <summary>
    /// Lerp with a t outside 0 to 1 can leave the range, hence the clamp.
    /// </summary>
    public static implicit operator SKColor(Color color) => (SKColor)new SKColorF(color.R, color.G, color.B, color.A).Clamp();

    /// <summary>
    /// Bits above the lowest 24 are ignored: 0xFFA500 gives 1, 0.647 and 0.
    /// </summary>
    public static Color Hex(uint rgb) => new((rgb >> 16 & 0xFF) / 255f, (rgb >> 8 & 0xFF) / 255f, (rgb & 0xFF) / 255f);

    /// <summary>Reads "#RRGGBB", "#RRGGBBAA" or a common colour name.</summary>
    public static bool TryParse(string text, out Color color)
    {
        // Stays white when the text cannot be read.
        color = White;
        // With eight digits the last two are alpha: #FF000080 shifts down to 0xFF0000, and 0x80
        // gives about 0.5.
        if (Names.TryGetValue(text, out uint value))
            color = Hex(value);
        else if (text is ['#', .. { Length: 6 or 8 } digits] && uint.TryParse(digits, NumberStyles.HexNumber, null, out value))
            color = digits.Length == 6 ? Hex(value) : Hex(value >> 8).WithAlpha((value & 0xFF) / 255f);
        else
            return false;
        return true;
    }

    public static Color Lerp(Color from, Color to, float t) =>
        new(float.Lerp(from.R, to.R, t), float.Lerp(from.G, to.G, t), float.Lerp(from.B, to.B, t), float.Lerp(from.A, to.A, t));

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>
    /// White takes this colour's alpha first, so the blend leaves transparency alone.
    /// </summary>
    public Color Lighter(float amount) => Lerp(this, White.WithAlpha(A), amount);

    public Color Darker(float amount) => Lerp(this, Black.WithAlpha(A), amount);
}
