using nkast.Aether.Physics2D.Dynamics;
using NativeJoint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;

namespace Quabble.Engine;

/// <summary>Ties the body on its node to another. It holds while it is enabled and both bodies are in the world.</summary>
public abstract class Joint : Component
{
    private RigidBody? own;

    public RigidBody? ConnectedBody
    {
        get;
        set
        {
            field?.Joints.Remove(this);
            field = value;
            field?.Joints.Add(this);
            Release();
            Refresh();
        }
    }

    /// <summary>The point of this node that is held, in its own space.</summary>
    public Vector2 Anchor { get; init; }

    protected NativeJoint? Native { get; private set; }

    protected Vector2 ScaledAnchor => Anchor * Node.WorldScale;

    protected abstract NativeJoint Create(Body body, Body connected);

    protected override void Awake()
    {
        own = Node.Require<RigidBody>();
        own.Joints.Add(this);
    }

    protected override void OnEnable() => Refresh();

    protected override void OnDisable() => Refresh();

    protected override void OnDestroy()
    {
        own?.Joints.Remove(this);
        ConnectedBody = null;
    }

    internal void Refresh()
    {
        if (!IsRunning || own is not { IsRunning: true, InWorld: true } || ConnectedBody is not { IsRunning: true, InWorld: true } other)
        {
            Release();
        }
        else if (Native is null)
        {
            Native = Create(own.Native, other.Native);
            Physics.World.Add(Native);
            own.Native.Awake = true;
        }
    }

    /// <summary>Removes the joint rather than switching it off, which would leave a sleeping body hanging in the air.</summary>
    private void Release()
    {
        if (Native is not null)
            Physics.World.Remove(Native);
        Native = null;
    }
}
