/*
 * Welds at this node's scaled anchor, finding the same world point in the connected body's space
 * so that the joint starts without pulling either.
 */
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using NativeJoint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;

namespace Quabble.Engine;

/// <summary>Welds two bodies together as they stand.</summary>
public sealed class FixedJoint : Joint
{
    protected override NativeJoint Create(Body body, Body connected) =>
        new WeldJoint(body, connected, ScaledAnchor.ToAether(), connected.GetLocalPoint(body.GetWorldPoint(ScaledAnchor.ToAether())));
}
