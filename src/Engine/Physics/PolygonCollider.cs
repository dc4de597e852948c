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

    // Loops, not queries: a query over points would be compiled in the frame of the first board that makes a bar.
    protected override Shape[] CreateShapes(float scale)
    {
        var pieces = Outline?.ConvexPieces ?? [];
        var shapes = new Shape[pieces.Count];
        for (int i = 0; i < shapes.Length; i++)
        {
            var corners = new Vertices(pieces[i].Count);
            for (int corner = 0; corner < pieces[i].Count; corner++)
                corners.Add(pieces[i][corner] * scale);
            shapes[i] = new PolygonShape(corners, 1);
        }

        return shapes;
    }
}
