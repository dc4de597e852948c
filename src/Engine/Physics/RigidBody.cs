using nkast.Aether.Physics2D.Dynamics;

namespace Quabble.Engine;

/// <summary>
/// Makes a node and the colliders on it take part in the simulation. A hidden body leaves the world with its joints, and comes back
/// with them and with the motion that it had.
/// </summary>
public sealed class RigidBody : Component
{
    private Vector2 pendingForce;
    private Pose previous;
    private Pose current;
    private Pose? trueLocalPose;
    private bool wasAsleep;

    /// <summary>The library's body. It belongs to a world only while this component runs.</summary>
    public Body Native { get; } = new() { BodyType = BodyType.Dynamic };

    /// <summary>A kinematic body is moved only through its node, and nothing pushes it.</summary>
    public bool IsKinematic
    {
        get;
        set
        {
            field = value;
            ApplyBodyType();
        }
    }

    public float Mass { get; init; } = 1;

    public bool UseGravity
    {
        get => !Native.IgnoreGravity;
        set => Native.IgnoreGravity = !value;
    }

    public float LinearDamping
    {
        get => Native.LinearDamping;
        set => Native.LinearDamping = value;
    }

    public float AngularDamping
    {
        get => Native.AngularDamping;
        set => Native.AngularDamping = value;
    }

    public Vector2 Velocity
    {
        get => Native.LinearVelocity.ToEngine();
        set => Native.LinearVelocity = value.ToAether();
    }

    /// <summary>Degrees a second, counter-clockwise.</summary>
    public float AngularVelocity
    {
        get => float.RadiansToDegrees(Native.AngularVelocity);
        set => Native.AngularVelocity = float.DegreesToRadians(value);
    }

    /// <summary>Whether the body has come to rest, and is left out of the simulation until something touches or moves it.</summary>
    public bool IsAsleep => InWorld && !IsKinematic && !Native.Awake;

    /// <summary>
    /// Whether the body slept through the last step as well as the one before, and so stands exactly where it stood then: asleep, it
    /// moves only when something wakes it.
    /// </summary>
    internal bool IsStill { get; private set; }

    /// <summary>The solid colliders that are part of the body at present.</summary>
    internal List<Collider> Colliders { get; } = [];

    /// <summary>Every joint that names this body at either end, in the world or not.</summary>
    internal List<Joint> Joints { get; } = [];

    internal bool InWorld => Native.World is not null;

    private Pose NodePose => new(Node.Position, Node.Rotation);

    /// <summary>Pushes during the coming fixed step. If that step is skipped the push is dropped, so nothing piles up in a pause.</summary>
    public void AddForce(Vector2 force) => pendingForce += force;

    public void AddImpulse(Vector2 impulse) => Native.ApplyLinearImpulse(impulse.ToAether());

    public void AddAngularImpulse(float impulse) => Native.ApplyAngularImpulse(impulse);

    protected override void OnEnable()
    {
        Physics.World.Add(Native);
        Physics.Add(this);
        ApplyBodyType();
        JumpToNode();
        foreach (var collider in Node.GetAll<Collider>())
            collider.Refresh();
        foreach (var joint in Joints)
            joint.Refresh();
    }

    protected override void OnDisable()
    {
        (wasAsleep, IsStill) = (false, false);
        foreach (var joint in Joints)
            joint.Refresh();
        while (Colliders.Count > 0)
            Colliders[^1].Refresh();

        Physics.World.Remove(Native);
        Physics.Remove(this);
        pendingForce = Vector2.Zero;
    }

    /// <summary>Shares the mass evenly over the colliders, which gives the body its centre and its inertia.</summary>
    internal void SpreadMass()
    {
        float area = 0;
        foreach (var fixture in Native.FixtureList)
            area += fixture.Shape.MassData.Area;
        foreach (var fixture in Native.FixtureList)
            fixture.Shape.Density = Mass / area;

        // The library shifts the velocity along with the centre of mass, which would change the motion of a body that is shown again.
        var velocity = Native.LinearVelocity;
        Native.ResetMassData();
        Native.LinearVelocity = velocity;
    }

    /// <summary>Wakes whatever rests on this body or hangs from it, before it is changed under them.</summary>
    internal void WakeNeighbours()
    {
        for (var edge = Native.ContactList; edge is not null; edge = edge.Next)
            edge.Other.Awake = true;
        for (var edge = Native.JointList; edge is not null; edge = edge.Next)
            edge.Other.Awake = true;
    }

    internal void BeforeStep(float seconds)
    {
        if (NodePose != current)
            JumpToNode();
        if (pendingForce != Vector2.Zero)
            AddImpulse(pendingForce * seconds);
        SkipStep();
    }

    internal void SkipStep() => (previous, pendingForce) = (current, Vector2.Zero);

    internal void AfterStep()
    {
        IsStill = !IsKinematic && !Native.Awake && wasAsleep;
        wasAsleep = !Native.Awake;

        // A sleeping or kinematic body was matched to its node before the step, and the step did not move it.
        if (IsKinematic || !Native.Awake)
            return;

        (Node.Position, Node.Rotation) = (Native.Position.ToEngine(), float.RadiansToDegrees(Native.Rotation));
        current = NodePose;
    }

    internal void PrepareToDraw()
    {
        if (previous != current && NodePose == current)
            trueLocalPose = new Pose(Node.AnchoredPosition, Node.LocalRotation);
    }

    internal void ShowBetweenSteps(float fraction)
    {
        if (trueLocalPose is null)
            return;

        Node.Position = Vector2.Lerp(previous.Position, current.Position, fraction);
        Node.Rotation = float.Lerp(previous.Rotation, current.Rotation, fraction);
    }

    internal void ShowTruePose()
    {
        if (trueLocalPose is { } pose)
            (Node.AnchoredPosition, Node.LocalRotation) = pose;
        trueLocalPose = null;
    }

    /// <summary>The library can change a body's type only inside a world, so a hidden body catches up when it is shown.</summary>
    private void ApplyBodyType()
    {
        if (!InWorld)
            return;

        Native.BodyType = IsKinematic ? BodyType.Static : BodyType.Dynamic;
        SpreadMass();
    }

    private void JumpToNode()
    {
        WakeNeighbours();
        previous = current = NodePose;
        Native.SetTransform(current.Position.ToAether(), float.DegreesToRadians(current.Rotation));
        Native.Awake = true;
    }

    private readonly record struct Pose(Vector2 Position, float Rotation);
}
