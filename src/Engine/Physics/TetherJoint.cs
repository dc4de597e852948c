using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using NativeJoint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;

namespace Quabble.Engine;

/// <summary>Keeps the connected body's origin within a distance of the anchor, and otherwise leaves both bodies free.</summary>
public sealed class TetherJoint(float length) : Joint
{
    protected override NativeJoint Create(Body body, Body connected) =>
        new RopeJoint(body, connected, ScaledAnchor.ToAether(), default) { MaxLength = length, CollideConnected = true };
}
