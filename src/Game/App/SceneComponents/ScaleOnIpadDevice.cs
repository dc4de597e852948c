/*
 * Multiplies the scale that the node already has, once, as it wakes, so a scale assigned later
 * replaces the result.
 */
namespace Quabble.Shell;

/// <summary>Rescales its node on a tablet.</summary>
public sealed class ScaleOnIpadDevice : Component
{
    public float scaleRatio { get; init; } = 1;

    protected override void Awake()
    {
        if (DeviceTypeChecker.GetDeviceType() == ENUM_Device_Type.Tablet)
            Node.LocalScale *= scaleRatio;
    }
}
