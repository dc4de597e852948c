/*
 * Turns marked-up text into a flat list of glyphs that each carry their own look. Parse walks the
 * matches of Tag, has Append give the letters between them the current look, and keeps on a stack
 * the looks that closing tags return to.
 */
using System.Text.RegularExpressions;

namespace Quabble.Engine;

/// <summary>Reads the tags b, i, color=#RRGGBB and size=N (or N%). Anything else in angle brackets is ordinary text.</summary>
internal static partial class RichText
{
    public static List<Glyph> Parse(string text, float size, bool readTags)
    {
        var glyphs = new List<Glyph>(text.Length);
        Stack<Glyph>? outer = null;
        var look = new Glyph(default, size, null, false, false);
        int next = 0;
        foreach (var tag in readTags && text.Contains('<') ? Tag().Matches(text) : Enumerable.Empty<Match>())
        {
            Append(glyphs, text[next..tag.Index], look);
            next = tag.Index + tag.Length;
            if (tag.Groups["close"].Length == 0)
            {
                (outer ??= new()).Push(look);
                look = Apply(look, tag.Groups["name"].Value, tag.Groups["value"].Value, size);
            }
            else if (outer is { Count: > 0 })
            {
                // Names are not compared: a closing tag undoes the latest opening one.
                look = outer.Pop();
            }
        }

        Append(glyphs, text[next..], look);
        return glyphs;
    }

    /// <summary>
    /// A percentage is of the base size, not the enclosing one: at base 40, 50% gives 20 even
    /// inside size=80.
    /// </summary>
    private static Glyph Apply(Glyph look, string name, string value, float baseSize) => name switch
    {
        "b" => look with { Bold = true },
        "i" => look with { Italic = true },
        "color" when Color.TryParse(value, out var color) => look with { Color = color },
        "size" when float.TryParse(value.TrimEnd('%'), out float size) && size > 0 =>
            look with { Size = value.EndsWith('%') ? baseSize * size / 100 : size },
        _ => look,
    };

    private static void Append(List<Glyph> glyphs, string text, Glyph look)
    {
        foreach (var letter in text.EnumerateRunes())
            glyphs.Add(look with { Letter = letter });
    }

    [GeneratedRegex("""<(?<close>/?)(?<name>b|i|color|size)(="?(?<value>[^">]*)"?)?>""")]
    private static partial Regex Tag();
}
