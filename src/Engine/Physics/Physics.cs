using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Quabble.Engine;

/// <summary>
/// The 2-D simulation. Nodes always hold their bodies' true poses, and a node that was moved by hand takes its body along at the next
/// step; only while a frame is drawn do they stand between their last two poses.
/// </summary>
public static partial class Physics
{
    // Swept collision allocates on every step. Two short steps keep a falling body from sinking into a small one just as well.
    private const int SubSteps = 2;

    private static readonly List<RigidBody> Bodies = [];

    static Physics()
    {
        nkast.Aether.Physics2D.Settings.ContinuousPhysics = false;
        World = CreateWorld();
    }

    public static World World { get; private set; }

    public static Vector2 Gravity { get; set; } = new(0, -9.81f);

    /// <summary>While off, the world stands still unless <see cref="Step"/> is called.</summary>
    public static bool AutoStep { get; set; } = true;

    /// <summary>Advances the world, then tells the listeners what touched.</summary>
    public static void Step(float seconds = Time.FixedDelta)
    {
        foreach (var body in Bodies)
            body.BeforeStep(seconds);

        World.Gravity = Gravity.ToAether();
        Advance(World, seconds);
        foreach (var body in Bodies)
            body.AfterStep();

        foreach (var collider in Colliders)
            collider.DetectVisitors(Bodies);
        Contacts.Deliver();
    }

    /// <summary>Steps any world the way the game's own is stepped, so that a copy of it behaves alike.</summary>
    public static void Advance(World world, float seconds)
    {
        var iterations = new SolverIterations { VelocityIterations = 10, PositionIterations = 4 };
        for (int i = 0; i < SubSteps; i++)
            world.Step(seconds / SubSteps, ref iterations);
    }

    /// <summary>
    /// Steps a small world of its own, thrown away after: a bar on a pin with another falling onto it. The library's code for bodies,
    /// joints and contacts runs for the first time there rather than in the step after the first board shows (2 to 3 ms at light load,
    /// where the steps after it take a tenth of that). The game's world is untouched.
    /// </summary>
    public static void WarmUp()
    {
        var world = new World { Gravity = Gravity.ToAether() };
        var pin = world.CreateBody();
        pin.CreateCircle(0.1f, 1);
        var bar = new nkast.Aether.Physics2D.Common.Vertices(4) { new(-1, -0.2f), new(1, -0.2f), new(1, 0.2f), new(-1, 0.2f) };
        var hinged = world.CreateBody(new(0.5f, 0), 0, BodyType.Dynamic);
        hinged.CreateFixture(new PolygonShape(bar, 1));
        var falling = world.CreateBody(new(0.5f, 0.3f), 0.3f, BodyType.Dynamic);
        falling.CreateFixture(new PolygonShape(bar, 1));
        world.Add(new RevoluteJoint(hinged, pin, new Vector2(-0.5f, 0).ToAether(), Vector2.Zero.ToAether()));
        for (int step = 0; step < 3; step++)
            Advance(world, Time.FixedDelta);
    }

    internal static void FixedStep()
    {
        if (AutoStep)
        {
            Step();
            return;
        }

        foreach (var body in Bodies)
            body.SkipStep();
    }

    /// <summary>Steps are rarer than frames, so bodies drawn at their true poses would judder.</summary>
    internal static void BeginDraw()
    {
        if (!AutoStep)
            return;

        foreach (var body in Bodies)
            body.PrepareToDraw();
        foreach (var body in Bodies)
            body.ShowBetweenSteps(Time.FixedFraction);
    }

    internal static void EndDraw()
    {
        foreach (var body in Bodies)
            body.ShowTruePose();
    }

    internal static void Add(RigidBody body) => Bodies.Add(body);

    internal static void Remove(RigidBody body)
    {
        Bodies.Remove(body);

        // A world's past decides the order of its contacts. A fresh one makes a scene play the same whatever was played before it.
        if (Bodies.Count == 0)
            World = CreateWorld();
    }

    private static World CreateWorld()
    {
        var world = new World();
        world.ContactManager.ContactFilter = static (a, b) => !((Collider)a.Tag).Ignores((Collider)b.Tag);
        world.ContactManager.BeginContact = Contacts.Begin;
        world.ContactManager.EndContact = Contacts.End;
        return world;
    }
}
