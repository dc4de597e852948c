namespace Quabble.Features;

/// <summary>
/// What a win earns on the path: a chapter's rewards, or the item chest of the next tile. It is owed from the moment of the win,
/// since an ad and several seconds of celebration go by before it is shown.
/// </summary>
public static class PathPrize
{
    private static QGameReward[] waiting = [];

    public static void Earn(int reachedLevel)
    {
        OwedRewards.Settle(waiting);
        waiting = OwedRewards.Enter(PrizeFor(reachedLevel));
    }

    /// <summary>Hands the prize over to the popup that shows it; null when no win has left one.</summary>
    public static QGameReward[]? Take()
    {
        (var prize, waiting) = (waiting, []);
        return prize.Length > 0 ? prize : null;
    }

    /// <summary>Hands the prize over, or owes the <paramref name="fallback"/> in its place when no win has left one.</summary>
    public static QGameReward[] TakeOr(Func<QGameReward[]> fallback) => Take() ?? OwedRewards.Enter(fallback());

    private static QGameReward[] PrizeFor(int reachedLevel)
    {
        if (ChapterConfigs.Instance.milestones.Contains(reachedLevel - 1))
            return ChapterConfigs.Instance.GetQGameRewards(reachedLevel);
        return LevelChestManager.IsLevelItemChest(reachedLevel) ? LevelChestManager.GetRandomItemChest(reachedLevel) : [];
    }
}
