/*
 * Measures distance from the rim of the screw's shank and converts the screw to level data with a
 * rounded position.
 */
namespace Quabble.Levels;

/// <summary>A screw.</summary>
public sealed class BoltsDesignNew : BaseLevelDesignObjectNew
{
    public override float DistanceTo(Vector2 point) => DistanceToDisc(point, Bolts.ShankRadius);

    public BoltsData ToData() => new() { id = objectId, instanceId = InstanceId, position = Rounded.Point(Node.Position) };
}
