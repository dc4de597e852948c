namespace Quabble.UI;

/// <summary>The look of a rounded plate, shaded from top to bottom.</summary>
public sealed record PlateStyle(Color Top, Color Bottom, float Radius)
{
    /// <summary>A radius that makes the ends half circles.</summary>
    public const float Round = 999;

    /// <summary>The cream sheet that texts and pictures lie on.</summary>
    public static readonly PlateStyle Card =
        new(Palette.Card, Palette.CardShade, 52) { Edge = Palette.EdgeOf(Palette.Frame).WithAlpha(0.6f) };

    /// <summary>A sunken area of a card.</summary>
    public static readonly PlateStyle Well = new(Palette.CardWell, Palette.CardWell.Lighter(0.25f), 36);

    /// <summary>A raised cream tile, for one of many things on offer.</summary>
    public static readonly PlateStyle Tile =
        new(Color.White, Palette.Card, 36) { Edge = Palette.CardText.WithAlpha(0.55f), Lip = 10, Shadow = true };

    /// <summary>A speech bubble or a tooltip.</summary>
    public static readonly PlateStyle Bubble = Flat(Color.White, 40) with { Edge = Palette.Ink, Shadow = true };

    /// <summary>The dark pill behind a counter.</summary>
    public static readonly PlateStyle Pill = Flat(Palette.Ink.WithAlpha(0.6f), Round);

    /// <summary>The bar along the bottom of a screen.</summary>
    public static readonly PlateStyle BottomBar =
        new(Palette.Night.Lighter(0.16f), Palette.Night, 0) { Edge = Palette.Frame.Lighter(0.2f), EdgeWidth = 9 };

    public Color? Edge { get; init; }

    public float EdgeWidth { get; init; } = 5;

    /// <summary>The height of the darker side that shows below the face.</summary>
    public float Lip { get; init; }

    public bool Gloss { get; init; }

    public bool Shadow { get; init; }

    public static PlateStyle Flat(Color color, float radius) => new(color, color, radius);

    /// <summary>
    /// How far in from each end of a plate with this radius a title's letters may begin: far enough that their ink, with its outline,
    /// keeps to the plate's flat middle with room to spare, off the rounded ends.
    /// </summary>
    public static float TitleInset(float radius) => radius + 16;

    /// <summary>The chunky toy look of buttons and title boards.</summary>
    public static PlateStyle Glossy(Color color, float radius = 42) => Raised(color, radius) with { Gloss = true };

    /// <summary>The same without the highlight, for large surfaces.</summary>
    public static PlateStyle Raised(Color color, float radius) =>
        new(color.Lighter(0.25f), color, radius) { Edge = Palette.EdgeOf(color), Lip = 15, Shadow = true };
}
