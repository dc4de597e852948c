using Quabble.Events;

namespace Quabble.Collection;

/// <summary>Why the screw collector turned an action down.</summary>
public enum CollectorRefusal
{
    None,

    /// <summary>No such milestone in this run's table.</summary>
    Unknown,

    AlreadyBought,
    NotEnoughTokens,
}

/// <summary>A milestone bought, or why not: the reward is owed from this frame, and the balance is what remains.</summary>
public sealed record MilestoneClaim(
    MilestoneReward? Milestone, QGameReward? Reward, int Balance, CollectorRefusal Refused = CollectorRefusal.None)
{
    public bool IsRefused => Refused != CollectorRefusal.None;
}

/// <summary>A bonus chest opened: its place in the row, its picture and its rewards, owed from this frame.</summary>
public sealed record ChestOpening(int Index, int Picture, QGameReward[] Rewards);

/// <summary>What the screw collector does for the player: buying a milestone, opening a due chest, and its sale's packs.</summary>
/// <remarks>
/// Each action checks, changes and stores everything in one call, so that it is saved whole with the frame; the screens only animate
/// what it returns, and grant the owed copies as their flights land.
/// </remarks>
public static class ScrewCollectorRules
{
    private const string RedeemPlacement = "redeem_reward_screw_collector";
    private const string SalePlacement = "screw_collector_sale";

    private static ScrewCollectorManager Collector => GameEventManager.ScrewCollector;

    /// <summary>Buys a milestone of this run at its price in tokens, in any order; its first reward is owed.</summary>
    public static MilestoneClaim ClaimMilestone(int id)
    {
        var collector = Collector;
        int balance = PersistentData.GetTokenEvent();
        var milestone = Array.Find(collector.MilstoneRws, found => found.id == id);
        if (milestone is null)
            return new(null, null, balance, CollectorRefusal.Unknown);
        if (collector.IsClaimedMilestone(id))
            return new(milestone, null, balance, CollectorRefusal.AlreadyBought);
        if (balance < milestone.mileStone)
            return new(milestone, null, balance, CollectorRefusal.NotEnoughTokens);

        PersistentData.AddTokenEvent(-milestone.mileStone);
        collector.ClaimRewardMilestone(id);
        var reward = OwedRewards.Enter(new QGameReward(milestone.rewards[0]).SetSourceType(eSourceType.GameReward)
            .SetPositionGot(RedeemPlacement))[0];
        return new(milestone, reward, PersistentData.GetTokenEvent());
    }

    /// <summary>Opens the next bonus chest when the milestones bought have reached it; chests open strictly in order, one a call.</summary>
    public static ChestOpening? OpenDueChest()
    {
        var collector = Collector;
        if (!collector.IsFinishAllMilestone() || collector.IsClaimedAllChest())
            return null;

        int index = collector.IndexBonus;
        var chest = collector.BonusRws[index];
        collector.ClaimChest();
        var rewards = OwedRewards.Enter(chest.rewards.Select(reward => new QGameReward(reward)));
        return new(index, chest.id - 1, rewards);
    }

    /// <summary>
    /// The player opens the collector, from its button or as the home screen offers it: the run's start popup counts as seen, and a
    /// finished run's last showing is used up. True for the Special look.
    /// </summary>
    public static bool Open()
    {
        var collector = Collector;
        collector.SetShowPopupStart(true);
        collector.OnForceOpenEndEvent();
        return collector.IsEventSpecial();
    }

    /// <summary>Takes the sale's first showing, which a new offer leaves due once a process: true when it was due.</summary>
    public static bool TakeFirstSale()
    {
        if (!ScrewCollector_Sale.IsFirstSale)
            return false;

        ScrewCollector_Sale.IsFirstSale = false;
        return true;
    }

    /// <summary>A pack of the sale, paid for: the offer ends, and the pack's goods are owed.</summary>
    public static QGameReward[] BuySalePack(ScrewCollector_SaleConfig pack)
    {
        var owed = OwedRewards.Enter(pack.rewards.Select(reward =>
            new QGameReward(reward).SetSourceType(eSourceType.IAP).SetPositionGot(SalePlacement)));
        ScrewCollector_Sale.PurchaseHandedOver();
        return owed;
    }
}
