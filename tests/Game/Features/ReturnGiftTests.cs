/*
 * Tests two gifts that wait for a returning player: coins in exchange for leftover tickets, and a
 * welcome-back prize after days away. Most tests launch the same device several times, sometimes
 * killing the game while a popup is open, to show that a gift is neither lost nor paid twice. They
 * differ in when they pay: tickets are changed on collection, while the welcome gift is owed from
 * the moment its popup opens.
 */
namespace Quabble.Tests;

public sealed class ReturnGiftTests
{
    [Fact]
    public void TicketsBecomeSixHundredCoinsEachAtTheNextStartAndAreKeptUntilCollected()
    {
        using var device = new TestDevice();
        int coins = 0;
        device.Launch(() =>
        {
            Stage.AtHome(12);
            Driver.Wait(2);
            // Without tickets there is nothing to exchange, so no popup comes.
            Assert.False(Driver.Sees<TicketExchange_Popup>());
            PersistentData.AddTicket(3, eSourceType.IAP, "test");
            coins = PersistentData.GetCoin();
        });

        // Three tickets at 600 coins show as 1,800. Killing the game here must leave them
        // unexchanged.
        device.LaunchAndKill(() =>
        {
            Driver.Boot();
            Driver.Until("1,800");
        });

        device.Launch(() =>
        {
            Driver.Boot();
            Driver.Until("1,800");
            // Showing the offer again has changed neither balance.
            Assert.Equal((3, coins), (PersistentData.GetTicket(), PersistentData.GetCoin()));
            Driver.Until(() => Scene.Find<UiMenu>() is { IsBusy: false }, "the home screen");
            // Other offers could lie over the exchange and take the tap.
            Stage.DismissOffers();
            Driver.Tap("TicketExchange_Popup/Common.Claim");
            Driver.Until(() => !Driver.Sees<TicketExchange_Popup>(), "the exchange to close");
            Assert.Equal((0, coins + 1800), (PersistentData.GetTicket(), PersistentData.GetCoin()));
        });

        // One more start proves that the exchange isn't offered or paid a second time.
        device.Launch(() =>
        {
            Driver.Boot();
            Driver.Wait(3);
            Assert.False(Driver.Sees<TicketExchange_Popup>());
            Assert.Equal(coins + 1800, PersistentData.GetCoin());
        });
    }

    // Tickets worth more than a balance of coins holds fill it: they once wrapped round to a debt, and all went for nothing.
    [GameFact]
    public void AHoardOfTicketsIsChangedIntoAFullBalanceOfCoins()
    {
        PersistentData.AddCoin(100 - PersistentData.GetCoin(), eSourceType.GameReward, "test");
        // Five million tickets are worth 3,000,000,000 coins, more than the 2,147,483,647 an int
        // can hold.
        PersistentData.AddTicket(5_000_000 - PersistentData.GetTicket(), eSourceType.GameReward, "test");

        int coins = TicketExchangeRules.Exchange();

        // The 100 coins already there don't push the balance past the limit either, and no ticket
        // is left.
        Assert.Equal((int.MaxValue, 0, int.MaxValue), (coins, PersistentData.GetTicket(), PersistentData.GetCoin()));
    }

    [Fact]
    public void APlayerBackAfterMoreThanThreeDaysGetsTwoThousandCoinsOnceThoughTheGameIsKilledOverIt()
    {
        using var device = new TestDevice();
        int coins = 0;
        device.Launch(() =>
        {
            Stage.AtHome(12);
            // Records level 0 as that of the last gift, so level 12 is far enough on for the next.
            WelcomeBack_Core.SetClaimWelcomeBack(0);
            coins = PersistentData.GetCoin();
        });

        device.Clock += TimeSpan.FromDays(4);
        // The gift is owed once its popup opens.
        device.LaunchAndKill(() =>
        {
            Driver.Boot();
            Driver.Until<WelcomeBack_UI_Popup>();
        });

        device.Launch(() =>
        {
            Driver.Boot();
            Driver.Wait(3);
            // The coins arrive at this start without the popup, since the killed run had already
            // stored them as owed.
            Assert.False(Driver.Sees<WelcomeBack_UI_Popup>());
            Assert.Equal(coins + WelcomeBack_Core.COIN_PRIZE, PersistentData.GetCoin());
        });
    }

    [Fact]
    public void AfterAnAbsenceTheGiftOpensAloneAndTheHomeScreensOwnPopupFollowsOnceItCloses()
    {
        using var device = new TestDevice();
        // A bank that has yet to open by itself, so that the home screen's chain would open it at the next start.
        device.Launch(() =>
        {
            Stage.AtHome(12);
            WelcomeBack_Core.SetClaimWelcomeBack(0);
            Prefs.SetString("HasFirstShownPiggybank", Json.Write(false));
        });

        device.Clock += TimeSpan.FromDays(4);
        device.Launch(() =>
        {
            Driver.Boot();
            Driver.Until<WelcomeBack_UI_Popup>();
            // The bank is due all along, so its absence during the wait shows that the open gift
            // holds it back.
            Assert.True(PiggyBank_Manager.IsDue());
            Driver.Wait(4);
            Assert.Equal([nameof(WelcomeBack_UI_Popup)], UiPopupManager.Instance.OpenPanels.Select(panel => panel.GetType().Name));

            Driver.Tap("WelcomeBack_UI_Popup/Common.Claim");
            Driver.Until<PiggyBank_UI_Popup>();
            Assert.Equal([nameof(PiggyBank_UI_Popup)], UiPopupManager.Instance.OpenPanels.Select(panel => panel.GetType().Name));
        });
    }

    /// <summary>
    /// Both limits are tried at their edges. Exactly 3 days is too short. After the gift at level
    /// 30, level 39 is nine levels on and refused, while 40 is ten and accepted.
    /// </summary>
    [GameFact]
    public void TheGiftNeedsAnAbsenceOfMoreThanThreeDaysAndTenLevelsSinceTheLastAndADoubleTapPaysOnce()
    {
        Stage.AtHome(12);
        WelcomeBack_Core.SetClaimWelcomeBack(0);
        List<string> seen = [];
        foreach (var (days, level) in new[] { (4.0, 12), (3.0, 30), (4.0, 30), (5.0, 39), (5.0, 40) })
        {
            PersistentData.SetLevelUp(level);
            Driver.Now += TimeSpan.FromDays(days);
            bool due = WelcomeBack_Core.CheckWelcomeBack();
            // The level is recorded just for a gift that is due, so the ten levels count from the
            // last one given.
            if (due)
                WelcomeBack_Core.SetClaimWelcomeBack(level);
            seen.Add($"{days} {level} {due}");
        }

        // The first start ever only recorded its time, so the first case is a second start.
        Assert.Equal(["4 12 True", "3 30 False", "4 30 True", "5 39 False", "5 40 True"], seen);

        // Makes a gift due at once, although one was recorded at this same level and no time has
        // passed.
        WelcomeBack_Core.CheatWelcomeBack();
        Assert.True(WelcomeBack_Core.CheckWelcomeBack());

        int coins = PersistentData.GetCoin();
        var popup = WelcomeBack_UI_Popup.gInstance;
        // Give stores the coins as owed before the popup is shown; the popup then collects that
        // result.
        popup.SetItem(WelcomeBackRules.Give(0, WelcomeBack_Core.COIN_PRIZE));
        popup.SShow();
        popup.ClickCollect();
        // The second tap comes before the popup has closed and must not add a second prize.
        popup.ClickCollect();
        Driver.Until(() => !popup.IsShow, "the popup to close");
        Assert.Equal(coins + WelcomeBack_Core.COIN_PRIZE, PersistentData.GetCoin());
    }
}
