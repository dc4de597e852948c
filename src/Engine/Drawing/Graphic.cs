namespace Quabble.Engine;

/// <summary>A component that draws. It is drawn before its node's children, and not at all while disabled.</summary>
public abstract class Graphic : Component
{
    /// <summary>The tint of a picture or the colour of a text. Its alpha is already part of the painter's opacity.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>
    /// Whether everything drawn goes through the painter's own calls. One that paints on its canvas directly says not, and has the
    /// whole window redrawn in every frame while it shows.
    /// </summary>
    protected internal virtual bool IsTracked => true;

    /// <summary>Draws in the node's space turned y down, as Skia and SVG have it.</summary>
    protected internal abstract void Draw(Painter painter);

    /// <summary>The size in window pixels at which the graphic last showed a picture, and the drawing since which it has.</summary>
    internal SkiaSharp.SKSizeI SteadySize { get; set; }

    internal int SteadySince { get; set; }
}
