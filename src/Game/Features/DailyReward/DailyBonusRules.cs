namespace Quabble.Features;

/// <summary>The bonus board's gifts: the free coins on a cooldown, and the row of gifts that an ad each pays in order.</summary>
public static class DailyBonusRules
{
    /// <summary>Takes the free gift and starts its cooldown; null while it cools down or once today's are all taken.</summary>
    public static QGameReward? ClaimFree()
    {
        if (!DailyRewardManager.CanClaimRwFree())
            return null;

        DailyRewardManager.OnClaimRwFree();
        return OwedRewards.Enter(DailyRewardManager.RewardDefault)[0];
    }

    /// <summary>Takes the ad's gift at <paramref name="index"/>; null unless it is the next in the row.</summary>
    public static QGameReward? ClaimAdGift(int index, QGameReward gift)
    {
        if (!DailyRewardManager.CanClaimRwAds(index))
            return null;

        DailyRewardManager.OnClaimRwAds();
        return OwedRewards.Enter(gift)[0];
    }
}
