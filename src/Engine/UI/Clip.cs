namespace Quabble.Engine;

/// <summary>Confines the drawing and the taps of a node and its children to the node's rectangle.</summary>
public sealed class Clip(float cornerRadius = 0) : Component
{
    public float CornerRadius { get; } = cornerRadius;
}
