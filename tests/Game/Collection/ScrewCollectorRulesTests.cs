/*
 * Checks the collector's purchase rules directly, without opening its popups: buying milestones,
 * opening chests and paying for a sale pack. Each rule is judged by two effects, the collector's
 * own state and the rewards added to OwedRewards. Both outlive a single call, so the tests count
 * owed rewards from a starting figure and call OpenRun to begin a new run before acting.
 * ClaimRewardMilestone is used to set up milestones as bought, and ScrewCollectorRules makes the
 * calls under test.
 */
namespace Quabble.Tests;

[NoLiveEvents(Except = "SCREW_COLLECTOR_CALENDAR")]
public sealed class ScrewCollectorRulesTests
{
    private static ScrewCollectorManager Collector => GameEventManager.ScrewCollector;

    [GameFact]
    public void AMilestoneIsBoughtAtItsPriceInAnyOrderAndItsRewardIsOwedInTheSameCall()
    {
        // Each case: the milestones bought first (by place in the table), the tokens held, the milestone asked for, and what follows.
        var cases = new (int[] Bought, int TokensOverPrice, int Asked, CollectorRefusal Refused)[]
        {
            ([], 0, 0, CollectorRefusal.None),
            ([], 5, 3, CollectorRefusal.None),
            ([], -1, 0, CollectorRefusal.NotEnoughTokens),
            ([0], 10, 0, CollectorRefusal.AlreadyBought),
            ([2, 5], 0, 1, CollectorRefusal.None),
        };
        foreach (var (bought, over, asked, refused) in cases)
        {
            // A new run for each case clears the earlier purchases; the claimed count below is
            // expected to be just bought.Length, plus one if the claim succeeds.
            var milestones = OpenRun();
            foreach (int place in bought)
                Collector.ClaimRewardMilestone(milestones[place].id);
            var milestone = milestones[asked];
            PersistentData.AddTokenEvent(milestone.mileStone + over);
            // Both figures are read after the setup purchases, so only the claim under test can
            // change them.
            int balance = PersistentData.GetTokenEvent(), owedBefore = OwedRewards.All.Count;

            var claim = ScrewCollectorRules.ClaimMilestone(milestone.id);

            string name = $"milestone {asked} after [{string.Join(",", bought)}] with {over} over its price";
            Assert.True(refused == claim.Refused, name);
            bool isBought = refused == CollectorRefusal.None;
            // A refusal must leave balance and count untouched. For milestones 2 and 5 bought and
            // 1 asked at its exact price, the balance falls to 0 and the count goes from 2 to 3.
            Assert.Equal((isBought ? balance - milestone.mileStone : balance, bought.Length + (isBought ? 1 : 0)),
                (PersistentData.GetTokenEvent(), Collector.GetMilestoneClaimed()));
            Assert.Equal(claim.Balance, PersistentData.GetTokenEvent());
            Assert.Equal(isBought ? 1 : 0, OwedRewards.All.Count - owedBefore);
            // The reward handed back must itself be found in the owed list, besides matching the
            // table's type and amount.
            if (claim.Reward is { } reward)
            {
                var granted = milestone.rewards[0];
                Assert.Equal((granted.prizeType, granted.amount, true), (reward.prizeType, reward.amount, OwedRewards.All.Contains(reward)));
            }

            // The spread passes a copy, so the list being settled cannot shift while Settle works
            // through it.
            OwedRewards.Settle([.. OwedRewards.All]);
        }

        // An id that is in no table row is refused with its own reason.
        Assert.Equal(CollectorRefusal.Unknown, ScrewCollectorRules.ClaimMilestone(-7).Refused);
    }

    [GameFact]
    public void ChestsOpenOneACallInTheirOrderOnceTheMilestonesBoughtReachThem()
    {
        var milestones = OpenRun();
        var chests = Collector.BonusRws;
        // The steps below need two chests and a first threshold of at least one, so a changed
        // table fails here first.
        Assert.True(chests.Length >= 2 && chests[0].mileStone >= 1);
        int owedBefore = OwedRewards.All.Count;
        // Stops one purchase short: with a threshold of 3, milestones 0 and 1 are bought and no
        // chest is due.
        for (int i = 0; i < chests[0].mileStone - 1; i++)
            Collector.ClaimRewardMilestone(milestones[i].id);
        Assert.Null(ScrewCollectorRules.OpenDueChest());

        // Enough bought for the first two chests at once: the first opens, then the second, then none.
        for (int i = chests[0].mileStone - 1; i < chests[1].mileStone; i++)
            Collector.ClaimRewardMilestone(milestones[i].id);
        var first = ScrewCollectorRules.OpenDueChest();
        var second = ScrewCollectorRules.OpenDueChest();
        // Index is the chest's place in the table, counted from 0, while Picture is its id less
        // one.
        Assert.Equal((0, chests[0].id - 1, 1, chests[1].id - 1), (first?.Index, first?.Picture, second?.Index, second?.Picture));
        Assert.Equal(chests[0].rewards.Length + chests[1].rewards.Length, OwedRewards.All.Count - owedBefore);
        Assert.All(first!.Rewards.Concat(second!.Rewards), reward => Assert.Contains(reward, OwedRewards.All));
        // IndexBonus has moved on by one for each opened chest, which is why the next call finds
        // nothing due.
        Assert.Equal(2, Collector.IndexBonus);
        Assert.Null(ScrewCollectorRules.OpenDueChest());
    }

    [GameFact]
    public void ASalePackPaidForIsOwedWholeAndEndsTheOffer()
    {
        OpenRun();
        var pack = ScrewCollector_SaleConfig.GetSaleConfig(2);
        var owed = ScrewCollectorRules.BuySalePack(pack);
        // Rewards are compared by type and amount here, and the next check ties the returned list
        // to the owed one, in the same order.
        Assert.Equal(pack.rewards.Select(Goods), owed.Select(Goods));
        Assert.Equal(owed, OwedRewards.All);
        Assert.Equal("true", Prefs.GetString("IsPurchaseScrewCollectorSale"));
    }

    private static MilestoneReward[] OpenRun()
    {
        // The level is raised to the unlock level before the run is started, so the run begins for
        // a player who has the feature.
        PersistentData.CurrentLevel.Value = ScrewCollectorManager.UnlockLevel;
        Collector.CheatEvent(ScrewCollectorManager.EventType.Normal);
        return Collector.MilstoneRws;
    }

    private static (eGameReward, int) Goods(QGameReward reward) => (reward.prizeType, reward.amount);
}
