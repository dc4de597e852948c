/*
 * Measures distance from the rim of the hole's disc and copies its settings to level data. A bonus
 * or reward-locked hole is left out when CheckLevelValid weighs free holes against screws.
 */
namespace Quabble.Levels;

/// <summary>A hole that starts empty.</summary>
public sealed class HoleDesignNew : BaseLevelDesignObjectNew
{
    public bool isLockReward;
    public bool isBonus;
    public int iceCount = 5;
    public eShutterState shutterInitState;

    public override float DistanceTo(Vector2 point) => DistanceToDisc(point, HoleBoard.Radius);

    public HoleData ToData() => new()
    {
        id = objectId,
        instanceId = InstanceId,
        position = Rounded.Point(Node.Position),
        lockReward = isLockReward,
        bonus = isBonus,
        iceCount = iceCount,
        shutterState = shutterInitState,
    };
}
