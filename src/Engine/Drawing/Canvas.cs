namespace Quabble.Engine;

/// <summary>
/// The root of a tree of screen elements: it covers the screen, measures its children in canvas pixels and ignores the camera.
/// While it is disabled its tree keeps running but is neither drawn nor hit.
/// </summary>
public sealed class Canvas(int drawOrder) : Component
{
    protected override void Build()
    {
        Node.Size = Screen.Size;
        Node.LocalScale = new Vector2(1 / Screen.PixelsPerUnit);
        Node.DrawOrder = drawOrder;
    }
}
