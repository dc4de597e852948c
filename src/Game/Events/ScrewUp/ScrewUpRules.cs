namespace Quabble.Events;

/// <summary>A checkpoint of the climb, collected: its level and its rewards, owed until the popup that shows them lands them.</summary>
public sealed record ClimbCheckpoint(int Level, QGameReward[] Owed);

/// <summary>The climb's rules for what the player does: collecting a checkpoint that the climber has reached.</summary>
public static class ScrewUpRules
{
    public const string Placement = "screw_up";

    private static ScrewUp_Core_Manager Climb => GameEventManager.ScrewUpEvent;

    /// <summary>
    /// Collects the checkpoint at a level: marks it collected, reports it, and enters its rewards as owed, in one save. Null when it is
    /// not a checkpoint, is not reached yet, or was collected already.
    /// </summary>
    public static ClimbCheckpoint? Collect(int level)
    {
        if (!Climb.IsInitialised || Climb.GetMileStoneByLevel(level) is not { } checkpoint || Climb.GetCurrentLevel() < level
            || Climb.IsCollectedLevel(level))
            return null;

        Climb.SetCollectedLevel(level);
        return new ClimbCheckpoint(level, OwedRewards.Enter(Rewards(checkpoint)));
    }

    /// <summary>A checkpoint's rewards as the climb pays them.</summary>
    public static QGameReward[] Rewards(ScrewUp_Core_MileStoneConfig checkpoint) => [.. checkpoint.rewards.Select(reward =>
        new QGameReward(reward).SetSourceType(eSourceType.GameReward).SetPositionGot(Placement))];
}
