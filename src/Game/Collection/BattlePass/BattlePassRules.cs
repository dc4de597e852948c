namespace Quabble.Collection;

/// <summary>A prize of the track claimed: its milestone, its side, whether it is a chest, and the owed copies of its rewards.</summary>
public sealed record PassClaim(int Level, bool IsPremium, bool IsChest, IReadOnlyList<QGameReward> Rewards);

/// <summary>What showing a score did past the last milestone: the grand-prize loop began, or a grand prize was won.</summary>
public readonly record struct PassScoreStep(bool Begun, bool Won);

/// <summary>
/// The battle pass's rules, apart from its screens: a prize's claim, the collection of what the last season left, the golden pass's
/// purchase, the season's first opening, the score that the track and the button show as they count, and the grand prizes that the
/// count wins. Each checks, stores what it changes and owes what it grants in one call. The state is <see cref="BattlePassManager"/>'s.
/// </summary>
public static class BattlePassRules
{
    /// <summary>The skins that the winter golden pass gives for good, and puts on, in this order.</summary>
    public static readonly string[] WinterSkins = ["Screw10_Xmas", "Character_25", "Board14_Xmas", "Bg20_Xmas"];

    /// <summary>
    /// Claims one side of a milestone: it must be reached and not yet claimed, a golden side needs the golden pass, and the golden
    /// pass's own picture is never claimed. None when it cannot be.
    /// </summary>
    public static PassClaim? Claim(int level, bool isPremium)
    {
        if (Array.Find(BattlePassManager.MileStoneConfigs, milestone => milestone.level == level) is not { } milestone
            || BattlePassManager.GetScore() < milestone.score || BattlePassManager.IsClaimedReward(level, isPremium)
            || (isPremium && !BattlePassManager.IsPremium()))
            return null;

        var side = isPremium ? milestone.activeReward : milestone.freeReward;
        if (side.rewardType is eBattlePassRewardType.None or eBattlePassRewardType.FirstPrizePremium)
            return null;

        bool chest = side.rewardType is not eBattlePassRewardType.SinglePrize;
        var rewards = chest ? side.rewards.Where(reward => reward.prizeType != eGameReward.None) : side.rewards.Take(1);
        var owed = OwedRewards.Enter(rewards);
        BattlePassManager.ClaimReward(level, isPremium);
        return new PassClaim(level, isPremium, chest, owed);
    }

    /// <summary>Owes what the last season left and forgets the stored list, in one save; empty when nothing waits.</summary>
    public static IReadOnlyList<QGameReward> CollectLastSeason()
    {
        var left = BattlePassManager.GetLastSeasonRewards();
        if (left.Count == 0)
            return [];

        var owed = OwedRewards.Enter(left.Where(reward => reward.prizeType != eGameReward.None));
        BattlePassManager.ClearLastSeasonRewards();
        return owed;
    }

    /// <summary>The golden pass is asked for: which of the two it is, is kept until the payment arrives.</summary>
    public static void OrderGoldenPass(bool winter) => BattlePassManager.WinterOrdered = winter;

    /// <summary>A golden pass paid for in an earlier run: the one that was asked for.</summary>
    public static void BuyOrderedGoldenPass() => BuyGoldenPass(BattlePassManager.WinterOrdered);

    /// <summary>
    /// The store has taken the golden pass's payment: the winter pass first gives its skins and puts them on. A season that has ended
    /// is handed over and the new one begun first, so that the pass is this season's.
    /// </summary>
    public static void BuyGoldenPass(bool winter)
    {
        if (winter)
        {
            foreach (string id in WinterSkins)
            {
                PersistentData.UnlockSkin(id);
                PersistentData.UseItem(id);
            }
        }

        BattlePassManager.CheckState();
        BattlePassManager.ActivatePremium();
    }

    /// <summary>The season's first opening of the track: true once a season, when its introduction is to run now.</summary>
    public static bool BeginFirstOpening()
    {
        if (!BattlePassManager.IsShowFirstTime())
            return false;

        BattlePassManager.SetShowFirstTime(false);
        return true;
    }

    /// <summary>The track shows a score: it is kept for the next opening to count from, and past the last milestone it plays the grand-prize loop.</summary>
    public static PassScoreStep ShowScore(float score)
    {
        BattlePassManager.SetTempScorePopup(score);
        if (!BattlePassManager.IsScorePopupOverFlow(score))
            return default;

        bool begun = BattlePassManager.IsFlagGrandPrize();
        bool won = BattlePassManager.StepGrandPrize(score);
        return new PassScoreStep(!begun, won);
    }

    /// <summary>
    /// The track's count is cut short: the score is shown at once, and every grand prize that the rest of the count would have won is
    /// won, in one save. True when one was.
    /// </summary>
    public static bool FinishCount(float score)
    {
        int won = BattlePassManager.Data.GrandPrizeRewards.Count;
        BattlePassManager.Data.Change(() =>
        {
            BattlePassManager.CatchUpGrandPrizes();
            BattlePassManager.SetTempScorePopup(score);
        });
        return BattlePassManager.Data.GrandPrizeRewards.Count > won;
    }

    /// <summary>The button begins to count in the points won since it last did; its stored score is 0 until it has.</summary>
    public static void StartButtonCount() => BattlePassManager.ResetTempScoreBtn();

    /// <summary>The button has counted the points in.</summary>
    public static void FinishButtonCount() => BattlePassManager.SetTempScoreBtn(BattlePassManager.GetScore());
}
