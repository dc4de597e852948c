namespace Quabble.Engine;

/// <summary>How an <see cref="Image"/> fills its rectangle.</summary>
public enum ImageMode
{
    /// <summary>As large as fits, in proportion.</summary>
    Fit,

    /// <summary>In proportion, cropped to cover the whole rectangle.</summary>
    Cover,
    Stretch,

    /// <summary>The middle stretches and the border does not.</summary>
    Sliced,

    /// <summary>Repeated at its own size.</summary>
    Tiled,
}

/// <summary>The way in which an <see cref="Image"/> is uncovered as its fill amount grows.</summary>
public enum FillDirection
{
    Right,
    Up,
    Clockwise,
}
