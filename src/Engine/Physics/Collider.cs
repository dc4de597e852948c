using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Quabble.Engine;

/// <summary>
/// An area on its node's layer. Beside a <see cref="RigidBody"/> it is solid; alone, only queries find it. It takes its node's layer
/// and scale when it is enabled or reshaped.
/// </summary>
public abstract class Collider : Component
{
    /// <summary>How far apart two boxes must stand for their shapes to be passed over unweighed.</summary>
    private const float Clearance = 0.01f;

    private readonly List<Fixture> fixtures = [];
    private readonly List<Collider> visitors = [];

    /// <summary>Where a trigger stood when it last looked for visitors, or null if it must look at every body again.</summary>
    private (System.Numerics.Vector2 Position, float Rotation)? lookedFrom;
    private HashSet<Collider>? ignored;
    private Shape[] shapes = [];
    private RigidBody? body;
    private float reach;
    private float shapedAtScale = float.NaN;

    /// <summary>A trigger is never solid, and reports the moving bodies that enter it to its node's listeners.</summary>
    public bool IsTrigger { get; init; }

    public float Friction { get; init; }

    public float Bounce { get; init; }

    private Transform Pose => new(Node.Position.ToAether(), float.DegreesToRadians(Node.Rotation));

    /// <summary>Whether a solid collider on the masked layers pressed against this one in the last step.</summary>
    public bool IsTouchingLayers(int mask)
    {
        for (var edge = body?.Native.ContactList; edge is not null; edge = edge.Next)
        {
            var (first, second) = ((Collider)edge.Contact.FixtureA.Tag, (Collider)edge.Contact.FixtureB.Tag);
            if (edge.Contact.IsTouching && (first == this && second.IsOn(mask) || second == this && first.IsOn(mask)))
                return true;
        }

        return false;
    }

    /// <summary>The convex pieces of the area, in the node's own space at the given scale.</summary>
    protected abstract Shape[] CreateShapes(float scale);

    /// <summary>Call when the area has changed.</summary>
    protected void Reshape()
    {
        shapedAtScale = float.NaN;
        if (IsRunning)
            Refresh();
    }

    protected override void OnEnable()
    {
        Physics.Add(this);
        Refresh();
    }

    protected override void OnDisable()
    {
        Physics.Remove(this);
        visitors.Clear();
        Refresh();
    }

    internal bool IsOn(int mask) => (mask >> Node.Layer & 1) != 0;

    internal bool Ignores(Collider other) => ignored?.Contains(other) ?? false;

    internal void Ignore(Collider other)
    {
        (ignored ??= []).Add(other);
        Refresh();
    }

    internal void Refresh()
    {
        lookedFrom = null;
        LeaveBody();
        if (!IsRunning)
            return;

        float scale = Math.Abs(Node.WorldScale.X);
        if (scale != shapedAtScale)
        {
            shapedAtScale = scale;
            shapes = scale > 0 ? CreateShapes(scale) : [];
            reach = shapes.Select(ReachOf).DefaultIfEmpty().Max();
        }

        if (!IsTrigger && Node.Get<RigidBody>() is { IsRunning: true, InWorld: true } owner)
            JoinBody(owner);
    }

    internal bool Overlaps(Shape other, ref Transform otherPose)
    {
        var pose = Pose;
        if (other is CircleShape && (pose.p - otherPose.p).Length() > reach + ReachOf(other))
            return false;

        foreach (var shape in shapes)
        {
            if (ShapeOverlap.Test(shape, ref pose, other, ref otherPose))
                return true;
        }

        return false;
    }

    internal void DetectVisitors(List<RigidBody> bodies)
    {
        if (!IsTrigger)
            return;

        // Between a trigger that stayed put and a body that slept in place, nothing can have changed: resting bars cost nothing.
        var place = (Node.Position, Node.Rotation);
        bool stayed = lookedFrom == place;
        lookedFrom = place;
        for (int i = visitors.Count - 1; i >= 0; i--)
        {
            if (!visitors[i].IsRunning || (!(stayed && visitors[i].body?.IsStill == true) && !Overlaps(visitors[i])))
                visitors.RemoveAt(i);
        }

        foreach (var candidate in bodies)
        {
            if (candidate.IsKinematic || (stayed && candidate.IsStill))
                continue;

            foreach (var other in candidate.Colliders)
            {
                if (Physics.LayersMeet(Node.Layer, other.Node.Layer) && !Ignores(other) && !visitors.Contains(other) && Overlaps(other))
                {
                    visitors.Add(other);
                    Contacts.Trigger(this, other);
                }
            }
        }
    }

    private static float ReachOf(Shape shape) => shape.Radius + shape switch
    {
        PolygonShape polygon => polygon.Vertices.Max(vertex => vertex.Length()),
        CircleShape circle => circle.Position.Length(),
        _ => 0,
    };

    private bool Overlaps(Collider other)
    {
        var pose = Pose;
        var centre = other.Node.Position.ToAether();
        if ((pose.p - centre).Length() > reach + other.reach)
            return false;

        // The round bound of a wide area, such as the one under the screen that takes fallen bars out, holds every bar that swings
        // above it, and weighing each of their pieces edge by edge against it took a seventh of a board played without a window.
        // The square round the other collider against the box round each piece, their skins included, tells nearly all apart.
        var around = new AABB(centre - new AetherVector2(other.reach), centre + new AetherVector2(other.reach));
        foreach (var shape in shapes)
        {
            shape.ComputeAABB(out var box, ref pose, 0);
            if (!AreApart(box, around) && other.Overlaps(shape, ref pose))
                return true;
        }

        return false;
    }

    /// <summary>Whether two boxes stand clear of each other by more than rounding could ever close.</summary>
    private static bool AreApart(in AABB first, in AABB second) =>
        first.LowerBound.X - second.UpperBound.X > Clearance || second.LowerBound.X - first.UpperBound.X > Clearance
        || first.LowerBound.Y - second.UpperBound.Y > Clearance || second.LowerBound.Y - first.UpperBound.Y > Clearance;

    private void JoinBody(RigidBody owner)
    {
        body = owner;
        foreach (var shape in shapes)
        {
            var fixture = new Fixture(shape) { Tag = this, Friction = Friction, Restitution = Bounce };
            owner.Native.Add(fixture);

            // The library takes a filter only once the fixture has its body.
            fixture.CollisionCategories = (Category)(1 << Node.Layer);
            fixture.CollidesWith = (Category)Physics.GetLayerMask(Node.Layer);
            fixtures.Add(fixture);
        }

        owner.Colliders.Add(this);
        owner.SpreadMass();
    }

    private void LeaveBody()
    {
        if (body is null)
            return;

        var velocity = body.Velocity;
        body.WakeNeighbours();
        foreach (var fixture in fixtures)
            body.Native.Remove(fixture);
        fixtures.Clear();
        body.Colliders.Remove(this);
        body.SpreadMass();
        body.Velocity = velocity;
        body = null;
    }
}
