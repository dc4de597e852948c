/*
 * Supplies one circle centred on its node, the radius multiplied by the node's scale; a new radius
 * replaces the shape through Reshape.
 */
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Quabble.Engine;

/// <summary>A disc around its node.</summary>
public sealed class CircleCollider(float radius) : Collider
{
    public float Radius
    {
        get;
        set
        {
            field = value;
            Reshape();
        }
    } = radius;

    protected override Shape[] CreateShapes(float scale) => [new CircleShape(Radius * scale, 1)];
}
