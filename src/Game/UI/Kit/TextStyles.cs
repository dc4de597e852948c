namespace Quabble.UI;

/// <summary>The game's text styles. Vary one with <c>with</c> or <see cref="On"/> rather than making another.</summary>
public static class TextStyles
{
    /// <summary>The smallest letter that may be shown, in canvas pixels: a text that must shrink below it needs a bigger box.</summary>
    public const float SmallestSize = 38;

    public static readonly TextStyle Banner = new(130, Color.White, Palette.Ink);
    public static readonly TextStyle Title = new(92, Color.White, Palette.Ink);
    public static readonly TextStyle Heading = new(66, Color.White, Palette.Ink);
    public static readonly TextStyle Body = new(52, Color.White, Palette.Ink);
    public static readonly TextStyle Small = new(40, Color.White, Palette.Ink);

    /// <summary>A number on a dark pill, which needs no outline.</summary>
    public static readonly TextStyle Counter = new(56, Color.White);
    public static readonly TextStyle CardHeading = new(64, Palette.CardText);
    public static readonly TextStyle Card = new(54, Palette.CardText);
    public static readonly TextStyle CardSmall = new(42, Palette.CardText);
    public static readonly TextStyle Link = new(60, Palette.Link);

    /// <summary>The style outlined for a plate of the given colour.</summary>
    public static TextStyle On(this TextStyle style, Color plate) => style with { Outline = Palette.EdgeOf(plate) };
}
