namespace Quabble.Shell;

/// <summary>Holds its node at a world angle however its parents turn.</summary>
public sealed class StayInAngle : Component
{
    public float eulerAngle { get; set; }

    protected override void LateUpdate() => Node.Rotation = eulerAngle;
}
