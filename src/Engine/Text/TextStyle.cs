namespace Quabble.Engine;

/// <summary>The look of a text. An outlined text also gets a drop of the same colour below it.</summary>
/// <param name="Size">The letter height in the label's units, before any shrinking to fit.</param>
public sealed record TextStyle(float Size, Color Color, Color? Outline = null)
{
    /// <summary>Room added between letters, in ems: below zero sets them closer, for a text that should keep to one line.</summary>
    public float Tracking { get; init; }
}
