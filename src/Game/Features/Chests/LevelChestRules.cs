namespace Quabble.Features;

/// <summary>What the path's item chest pays when its ad is watched.</summary>
public static class LevelChestRules
{
    public const int AdFactor = 10;

    /// <summary>
    /// Raises every owed reward of the chest tenfold and stores the raise, before the first of them flies, so that closing the game in
    /// between loses none of what the ad earned.
    /// </summary>
    public static void ClaimTenfold(IReadOnlyList<QGameReward> owed)
    {
        foreach (var reward in owed)
            reward.amount = Maths.Saturated((long)reward.amount * AdFactor);
        OwedRewards.Store();
    }
}
