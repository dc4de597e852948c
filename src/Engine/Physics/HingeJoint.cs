using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using NativeJoint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;

namespace Quabble.Engine;

/// <summary>A pin about which two bodies turn freely. They do not collide with each other while it holds.</summary>
public sealed class HingeJoint : Joint
{
    /// <summary>Where the pin is on the connected body, in world units from that body's origin and along its axes.</summary>
    public Vector2 ConnectedAnchor
    {
        get;
        set
        {
            field = value;
            if (Native is RevoluteJoint hinge)
                hinge.LocalAnchorB = value.ToAether();
        }
    }

    protected override NativeJoint Create(Body body, Body connected) =>
        new RevoluteJoint(body, connected, ScaledAnchor.ToAether(), ConnectedAnchor.ToAether());
}
