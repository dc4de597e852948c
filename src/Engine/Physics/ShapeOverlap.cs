/*
 * Decides whether two posed shapes touch by running the library's contact routine for their pair
 * of types and checking whether it yielded any contact points.
 */
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;

namespace Quabble.Engine;

/// <summary>Overlap tests by the library's contact routines, since its own overlap test allocates on every call.</summary>
public static class ShapeOverlap
{
    public static bool Test(Shape first, ref Transform firstPose, Shape second, ref Transform secondPose)
    {
        // Starts with no points, so a routine that returns early for separated shapes leaves the
        // count at 0.
        Manifold contact = default;
        switch (first, second)
        {
            case (PolygonShape a, PolygonShape b):
                Collision.CollidePolygons(ref contact, a, ref firstPose, b, ref secondPose);
                break;
            case (PolygonShape a, CircleShape b):
                Collision.CollidePolygonAndCircle(ref contact, a, ref firstPose, b, ref secondPose);
                break;
            case (CircleShape a, CircleShape b):
                Collision.CollideCircles(ref contact, a, ref firstPose, b, ref secondPose);
                break;
            // The mixed routine takes the polygon first, so shapes and poses swap together; the
            // second call matches the polygon-circle case and goes no deeper.
            case (CircleShape, PolygonShape):
                return Test(second, ref secondPose, first, ref firstPose);
            default:
                throw new ArgumentException("Colliders are made of circles and polygons only.");
        }

        return contact.PointCount > 0;
    }
}
