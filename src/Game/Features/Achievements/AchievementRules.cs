namespace Quabble.Features;

/// <summary>A milestone of an achievement claimed: which one, and its reward, owed from this frame.</summary>
public sealed record AchievementClaim(AchievementData Achievement, ACHMilestoneConfig Milestone, QGameReward Reward);

/// <summary>What the achievements do for the player: claiming a reached milestone, which stores the claim and owes its reward at once.</summary>
public static class AchievementRules
{
    /// <summary>Claims the reached milestone of a record; null when there is none to claim.</summary>
    public static AchievementClaim? Claim(AchievementData record)
    {
        if (!record.CanClaim() || record.GetCurrentMilestone() is not { } milestone)
            return null;

        var reward = OwedRewards.Enter(milestone.reward)[0];
        record.ClaimTask();
        AchievementManager.OnAchievementClaim();
        return new(record, milestone, reward);
    }
}
