/*
 * Plays the screw collector through its screens: tokens won on boards, milestones and chests
 * bought in the popup, the end of a run, and the timed sale. Tokens pass through two stores, first
 * the bag during a level and then the persistent balance once the level is won and home is
 * reached. Tests that need a run call OpenRun, which also marks the start popup and tutorial as
 * seen so that they do not cover the controls being tapped. Purchases are then checked by balance,
 * claimed milestones and coins together.
 */
using static Quabble.Tests.Playing;

namespace Quabble.Tests;

[NoLiveEvents(Except = "SCREW_COLLECTOR_CALENDAR")]
public sealed class ScrewCollectorTests
{
    private static ScrewCollectorManager Collector => GameEventManager.ScrewCollector;

    [GameFact]
    public void TokenScrewsOfEachWonStepFlyIntoTheBagAndCountIntoTheBalanceAtHome()
    {
        OpenRun(ScrewCollectorManager.EventType.Normal);
        Driver.Tap("UiMenu/Play");
        // Sums the tokens of both steps, because home shows and pays them as one amount.
        int flown = 0;
        foreach (int step in new[] { 1, 2 })
        {
            UntilPlaying(step);
            Assert.True(ScrewCollector_TokenBag.gInstance!.IsShown);
            int tokens = LiveLevel.bolts.Count(screw => screw.IsToken);
            // The lower bound gives way on a small board: with fewer screws than MinPerStep, the
            // number of screws is the least allowed.
            Assert.InRange(tokens, Math.Min(TokenScrews.MinPerStep, LiveLevel.bolts.Length), TokenScrews.MaxPerStep);
            flown += tokens;
            Stage.ClearBoard();
            if (step == 1)
            {
                Driver.Until(() => ScrewCollector_TokenBag.Tokens == tokens, "the first step's tokens to arrive");
                // After the first step the tokens are only in the bag; the balance must not move
                // before the whole level is won.
                Assert.Equal(0, PersistentData.GetTokenEvent());
            }
        }

        Driver.Until(() => Sight.All<Label>().Any(label => label.Text == $"+{flown}"), "the button to show the tokens won");
        // The empty cache shows that the tokens were moved into the balance and are not waiting to
        // be paid again.
        Assert.Equal((flown, false), (PersistentData.GetTokenEvent(), Collector.HasTokenCache()));
        UntilHomeIsFree();
    }

    [GameFact]
    public void WithNoRunOpenTheBoardsHaveNoTokenScrewsAndTheBagHides()
    {
        Stage.AtHome(20);
        Driver.Until(() => Collector.IsInitialised, "the screw collector to start");
        // The precondition of this test: the manager has started, yet no run is open, so missing
        // token screws are not due to a slow start.
        Assert.False(Collector.IsOpen());
        Driver.Tap("UiMenu/Play");
        UntilPlaying(1);
        Assert.DoesNotContain(LiveLevel.bolts, screw => screw.IsToken);
        Assert.False(ScrewCollector_TokenBag.gInstance!.IsShown);
    }

    [GameFact]
    public void GivingUpWarnsOfTheBagAndPaysNothing()
    {
        OpenRun(ScrewCollectorManager.EventType.Normal);
        Driver.Tap("UiMenu/Play");
        UntilPlaying(1);
        var screw = LiveLevel.bolts.First(bolt => bolt.IsToken);
        // One token is flown in by hand, since the warning depends on the bag holding something
        // and no screw is taken out here.
        ScrewCollector_TokenBag.gInstance!.FlyTokenVfxBurst(1, screw.Node);
        Driver.Until(() => ScrewCollector_TokenBag.Tokens == 1, "the token to arrive");
        Assert.True(WarningLoseRewardUI.IsWarning());

        Session.TimeOut();
        Driver.Tap("GiveUp");
        Driver.Until<WarningLoseRewardUI>();
        Driver.Wait(0.6f);
        Driver.Tap("Leave");
        UntilHomeIsFree();
        // Checks both stores: a token left in the cache could still be paid out later even with a
        // balance of 0.
        Assert.Equal((0, false), (PersistentData.GetTokenEvent(), Collector.HasTokenCache()));
    }

    [GameFact]
    public void AMilestoneCostsItsPriceExactlyAndTooFewTokensSayHowManyAreMissing()
    {
        OpenRun(ScrewCollectorManager.EventType.Normal);
        List<string> toasts = [];
        EventNotification.Register((key, values) => toasts.Add($"{key} {string.Join(",", values)}"));
        var first = Collector.MilstoneRws[0];
        // Starts one token short of the price, so that the single token added later reaches it
        // exactly.
        PersistentData.AddTokenEvent(first.mileStone - 1);
        ScrewCollector_UI_Popup.gInstance.SShow();
        Driver.Wait(0.5f);

        Driver.Tap("Milestone0/Claim");
        Assert.Equal(["Notification.NotEnough tokens"], toasts);
        // The refused tap must not mark the milestone as claimed.
        Assert.False(Collector.IsClaimedMilestone(first.id));

        int coins = PersistentData.GetCoin();
        PersistentData.AddTokenEvent(1);
        Driver.Tap("Milestone0/Claim");
        Driver.Wait(1);
        // The second tap lands on a milestone already bought. Balance 0, one claim and a single
        // coin reward show that it changed nothing.
        Driver.Tap("Milestone0/Claim");
        Assert.Equal((0, true, 1), (PersistentData.GetTokenEvent(), Collector.IsClaimedMilestone(first.id), Collector.GetMilestoneClaimed()));
        Assert.Equal(coins + first.rewards[0].amount, PersistentData.GetCoin());
    }

    [GameFact]
    public void TheChestOpensAfterItsBarAndTheNextWaitsForItsPopupToClose()
    {
        OpenRun(ScrewCollectorManager.EventType.Normal);
        var needed = Collector.BonusRws[0].mileStone;
        // Buys all but one of the milestones the chest asks for, then grants the price of the
        // last. With a threshold of 3, milestones 0 and 1 are bought and the tap falls on
        // Milestone2.
        foreach (var milestone in Collector.MilstoneRws.Take(needed - 1))
            Collector.ClaimRewardMilestone(milestone.id);
        PersistentData.AddTokenEvent(Collector.MilstoneRws[needed - 1].mileStone);
        ScrewCollector_UI_Popup.gInstance.SShow();
        Driver.Wait(2);
        // Opening the popup one purchase short must not bring up the chest, even after two
        // seconds.
        Assert.False(Driver.Sees<Chest_UI_PopupReward>());

        Driver.Tap($"Milestone{needed - 1}/Claim");
        Driver.Until<Chest_UI_PopupReward>();
        Assert.Equal(1, Collector.IndexBonus);
        // A lower bound, as the owed list may hold other rewards beside the chest's.
        Assert.True(OwedRewards.All.Count >= Collector.BonusRws[0].rewards.Length);
    }

    [GameFact]
    public void ARunStartWipesTheBalanceAndItsEndKeepsThePopupDueOnceWhileTokensCanBuy()
    {
        OpenRun(ScrewCollectorManager.EventType.Normal);
        PersistentData.AddTokenEvent(500);
        Collector.CheatEvent(ScrewCollectorManager.EventType.Special);
        // The 500 tokens of the earlier run are gone, and the new one counts its days from 1.
        Assert.Equal((0, 1), (PersistentData.GetTokenEvent(), Collector.DayActive));

        PersistentData.AddTokenEvent(500);
        // Locks the run with 500 tokens unspent, which is what makes the end popup due.
        Collector.SetCurrentState(eGameEventState.Locked);
        Assert.True(Collector.IsForceEndEvent());
        Assert.True(ScrewCollectorHome.Popup.When());
        ScrewCollectorHome.Popup.Open();
        Assert.True(Driver.Sees<ScrewCollector_UI_Popup_Special>() || ScrewCollector_UI_Popup_Special.gInstance.IsShow);
        // Opening the popup clears the due state, so When turns false and home does not offer it
        // again.
        Assert.False(Collector.IsForceEndEvent());
        Assert.False(ScrewCollectorHome.Popup.When());
    }

    [GameFact]
    public void TheSaleStartsOncePerOfferAndAPurchaseEndsIt()
    {
        Stage.AtHome(30);
        var sale = ScrewCollector_Sale.Instance!;
        sale.NewPack(3600);
        Assert.True(sale.IsActivePack && ScrewCollector_Sale.IsFirstSale);
        // The flag is lowered by hand so that a second start of the same offer would show by
        // raising it again.
        ScrewCollector_Sale.IsFirstSale = false;
        sale.NewPack(7200);
        // While a pack is active, NewPack is ignored: the time left stays 3600 and does not become
        // 7200.
        Assert.Equal((3600f, false), (sale.GetTimeRemain, ScrewCollector_Sale.IsFirstSale));

        sale.PurchasePack();
        Assert.False(sale.IsActivePack);
        // Two hours take the clock past the one-hour offer before a new one is asked for.
        Driver.Now += TimeSpan.FromHours(2);
        sale.NewPack(3600);
        Assert.True(sale.IsActivePack);
    }

    /// <summary>At home at level 15 in a run of the given kind, its first popup and help seen.</summary>
    private static void OpenRun(ScrewCollectorManager.EventType type)
    {
        Stage.AtHome(15);
        Driver.Until(() => Collector.IsInitialised, "the screw collector to start");
        Collector.CheatEvent(type);
        Collector.SetShowPopupStart(true);
        Collector.SetShowTutorial(true);
        // Waits for home to be free of popups, since a test may tap Play straight after this.
        UntilHomeIsFree();
    }
}
