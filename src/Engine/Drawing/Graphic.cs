namespace Quabble.Engine;

/// <summary>A component that draws. It is drawn before its node's children, and not at all while disabled.</summary>
public abstract class Graphic : Component
{
    /// <summary>The tint of a picture or the colour of a text. Its alpha is already part of the painter's opacity.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Draws in the node's space turned y down, as Skia and SVG have it.</summary>
    protected internal abstract void Draw(Painter painter);
}
