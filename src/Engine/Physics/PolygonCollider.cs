using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;

namespace Quabble.Engine;

/// <summary>An area bounded by an <see cref="Engine.Outline"/>; empty until it has one.</summary>
public sealed class PolygonCollider : Collider
{
    public Outline? Outline
    {
        get;
        set
        {
            field = value;
            Reshape();
        }
    }

    protected override Shape[] CreateShapes(float scale) =>
        [.. (Outline?.ConvexPieces ?? []).Select(piece => new PolygonShape(new Vertices(piece.Select(point => point * scale)), 1))];
}
