using System.Text;

namespace Quabble.Engine;

/// <summary>One letter of a label, with the look that its markup gave it and the place that the layout found for it.</summary>
public record struct Glyph(Rune Letter, float Size, Color? Color, bool Bold, bool Italic)
{
    /// <summary>The left end of its baseline, from the middle of the text, y up.</summary>
    public Vector2 Position { get; internal set; }

    public float Width { get; internal set; }

    /// <summary>Its number in the face; 0 is the empty box that stands for a letter the face lacks.</summary>
    public ushort Id { get; internal set; }

    /// <summary>The width at the unshrunk size.</summary>
    internal float Advance { get; set; }
}
