namespace Quabble.Features;

/// <summary>Today's claim in the calendar, plain or doubled by an ad: the claim, the tasks and the owed rewards in one frame.</summary>
public static class DailyRewardRules
{
    /// <summary>The plain claim; null once today's reward has been taken either way.</summary>
    public static DailyRewardClaim? Claim(DailyRewardConfig? today)
    {
        if (DailyRewardManager.IsClaimReward() || DailyRewardManager.IsClaimRewardAd())
            return null;

        return Take(today, doubled: false);
    }

    /// <summary>
    /// The claim after the ad: the day's reward twice over when the plain claim has not been taken, or once more when it has; null once
    /// the ad's claim has been taken.
    /// </summary>
    public static DailyRewardClaim? ClaimAfterAd(DailyRewardConfig? today)
    {
        if (DailyRewardManager.IsClaimRewardAd())
            return null;

        DailyRewardManager.ClaimRewardAds();
        var claim = Take(today, doubled: !DailyRewardManager.IsClaimReward());
        TasksManager.UpdateProgressTasks(TaskType.Collect_X2_DailyRW, 1, -1);
        return claim;
    }

    private static DailyRewardClaim Take(DailyRewardConfig? today, bool doubled)
    {
        DailyRewardManager.ClaimRewardFree();
        QGameReward[] owed = today is null
            ? []
            : OwedRewards.Enter(today.rewards.Select(reward => new QGameReward(reward) { amount = reward.amount * (doubled ? 2 : 1) }));
        if (!doubled)
            TasksManager.UpdateProgressTasks(TaskType.Collect_DailyRW, 1, -1);
        return new DailyRewardClaim(today?.day ?? 0, doubled, owed);
    }
}

/// <summary>A claim of the calendar's <paramref name="Day"/>: whether it was doubled, and the owed rewards in the day's order.</summary>
public sealed record DailyRewardClaim(int Day, bool Doubled, QGameReward[] Owed);
