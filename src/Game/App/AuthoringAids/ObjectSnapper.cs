namespace Quabble.Shell;

/// <summary>Moves its node, on request, onto a collider close by.</summary>
public sealed class ObjectSnapper : Component
{
    public float snapRadius { get; set; } = 0.1f;

    /// <summary>The mask of the physics layers to look in.</summary>
    public int snapLayer { get; set; }

    /// <summary>What it last snapped to.</summary>
    public Node? gojToSnap { get; private set; }

    public void TrySnapToTarget()
    {
        if (Physics.OverlapCircle(Node.Position, snapRadius, snapLayer) is { } target)
            (Node.Position, gojToSnap) = (target.Node.Position, target.Node);
    }
}
