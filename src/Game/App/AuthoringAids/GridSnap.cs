namespace Quabble.Shell;

/// <summary>Moves its node, on request, to the nearest point of a square grid.</summary>
public sealed class GridSnap : Component
{
    public float gridSize { get; set; } = 1;

    public void SnapToGrid() => Node.Position = Vector2.Round(Node.Position / gridSize) * gridSize;
}
