using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using Vector2 = System.Numerics.Vector2;

namespace Quabble.Engine;

// Queries read the nodes, not the simulation, so they see a collider that was made or moved since the last step.
public static partial class Physics
{
    public const int AllLayers = ~0;

    private const float CastStride = 0.05f;

    private static readonly int[] LayerMasks = [.. Enumerable.Repeat(AllLayers, 32)];
    private static readonly List<Collider> Colliders = [];
    private static readonly CircleShape Probe = new(1, 0);

    /// <summary>Sets the layers that one layer meets. Two colliders meet only if each one's layer allows the other's.</summary>
    public static void SetLayerMask(int layer, int mask) => LayerMasks[layer] = mask;

    public static int GetLayerMask(int layer) => LayerMasks[layer];

    /// <summary>The first enabled collider on the masked layers that overlaps a circle.</summary>
    public static Collider? OverlapCircle(Vector2 center, float radius, int mask)
    {
        var pose = PlaceProbe(center, radius);
        foreach (var collider in Colliders)
        {
            if (collider.IsOn(mask) && collider.Overlaps(Probe, ref pose))
                return collider;
        }

        return null;
    }

    /// <summary>Every enabled collider on the masked layers that overlaps a circle, in the order in which they were enabled.</summary>
    public static List<Collider> OverlapCircleAll(Vector2 center, float radius, int mask)
    {
        var pose = PlaceProbe(center, radius);
        var found = new List<Collider>();
        foreach (var collider in Colliders)
        {
            if (collider.IsOn(mask) && collider.Overlaps(Probe, ref pose))
                found.Add(collider);
        }

        return found;
    }

    /// <summary>Roughly how far a circle gets along a unit direction before it meets a collider, up to a distance.</summary>
    public static float CircleCast(Vector2 origin, float radius, Vector2 direction, float distance, int mask)
    {
        for (float travelled = 0; travelled < distance; travelled += Math.Max(CastStride, radius / 4))
        {
            if (OverlapCircle(origin + direction * travelled, radius, mask) is not null)
                return travelled;
        }

        return distance;
    }

    /// <summary>Lets two colliders pass through each other for the rest of their lives.</summary>
    public static void IgnoreCollision(Collider first, Collider second)
    {
        first.Ignore(second);
        second.Ignore(first);
    }

    internal static bool LayersMeet(int first, int second) => (LayerMasks[first] >> second & LayerMasks[second] >> first & 1) != 0;

    internal static void Add(Collider collider) => Colliders.Add(collider);

    internal static void Remove(Collider collider) => Colliders.Remove(collider);

    private static Transform PlaceProbe(Vector2 center, float radius)
    {
        Probe.Radius = radius;
        return new Transform(center.ToAether(), 0);
    }
}
