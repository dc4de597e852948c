/*
 * Checks the bingo sale against the bingo event it belongs to: which products its three packs
 * sell, when its popup opens by itself, and when its home button shows. The tests begin on the
 * first day of the run, and AtHomeInTheRun brings the game to a free home screen with the event
 * active. From there they tap through the popup and the test store, or start a sale of a chosen
 * length with NewPack and move the clock. Products turns the popup's packs into product names that
 * can be compared.
 */
using static Quabble.Tests.BingoPlay;
using static Quabble.Tests.Playing;

namespace Quabble.Tests;

[NoLiveEvents]
public sealed class BingoSaleTests
{
    // The shipped bingo window runs from 12 January 2027 to 1 February, wall-clock time.
    private const string DayOne = "2027-01-12T10:00:00Z";

    private static BingoEventManager Bingo => GameEventManager.BingoEvent;

    /// <summary>
    /// Looked up at each use, so a test that launches the game twice gets the manager of the
    /// current launch.
    /// </summary>
    private static BingoSale_Manager Sale => BingoSale_Manager.Instance!;

    [GameFact]
    [StartAt(DayOne)]
    public void TheRunStartsTheSaleAtFullPriceAndTheFirstGiftsCloseOpensItDiscountedHalfASecondLater()
    {
        AtHomeInTheRun();
        Assert.Equal(0, Sale.GetLevelSale);
        // The sale may outlast the event by no more than one step of its countdown, and may not
        // end before it.
        Assert.InRange(Sale.GetTimeRemain - Bingo.GetTimeEvent(), 0, OfferCountdown.StepFor(Sale.GetTimeRemain));
        Driver.Tap("BingoSale");
        var popup = Driver.Until<BingoSale_UI_Popup>();
        Assert.Equal(["quabble.bingo.pack1", "quabble.bingo.pack2", "quabble.bingo.pack3"], Products(popup));
        Driver.Until("Pack1/NotDiscount");
        Assert.False(Driver.Sees("Pack1/Discount"));
        Driver.Tap("BingoSale_UI_Popup/Close");

        // The sixth press completes the card's first line, whose gift opens the sale.
        foreach (var cell in BingoEvent_UI_Popup.gInstance.PointMap.Take(5))
            Bingo.CollectSticker(cell.x, cell.y);
        // Five of the line's cells are filled directly above; these tokens are for the one press
        // that is made through the popup.
        PersistentData.AddTokenEvent(BingoEvent_Config.Instance!.GetTokenRq(1, 0));
        Driver.Tap("Bingo");
        var card = Driver.Until<BingoEvent_UI_Popup>();
        Driver.Tap("BingoEvent.Bingo");
        PressThrough(card);
        Assert.Equal(1, Bingo.NumGiftClaimed());

        Driver.Tap("BingoEvent_UI_Popup/Close");
        // Together the two waits bracket the delay: the popup must still be absent 0.3 seconds
        // after the close, and present within another 0.5.
        Driver.Wait(0.3f);
        Assert.False(Driver.Sees<BingoSale_UI_Popup>());
        Driver.Until<BingoSale_UI_Popup>(seconds: 0.5f);
        // The popup variable dates from the first opening, so this also relies on the same popup
        // object being shown again with its packs changed.
        Assert.Equal(["quabble.bingo.pack1sale", "quabble.bingo.pack2sale", "quabble.bingo.pack3sale"], Products(popup));
        Driver.Until("Pack1/Discount", seconds: 1);
    }

    [Fact]
    public void APackBoughtBeforeAKillArrivesOnceAndBoughtAgainItHandsOverOnlyWhatIsNotOwned()
    {
        using var device = new TestDevice { Clock = DateTimeOffset.Parse(DayOne) };
        // Declared outside the launches, so that the balance from before the purchase can be
        // compared after the restart.
        int coins = 0;
        device.LaunchAndKill(() =>
        {
            AtHomeInTheRun();
            coins = PersistentData.GetCoin();
            Driver.Tap("BingoSale");
            Driver.Until<BingoSale_UI_Popup>();
            Driver.Tap("BingoSale_UI_Popup/Pack2/NotDiscount");
            Driver.Tap("PopupTestStore/Buy");
            // The launch ends as soon as the reward popup appears, with nothing tapped to collect
            // it, so the next launch has to deliver the pack.
            Driver.Until<QPopupCollectRewardsFlyToButton>();
        });

        device.Launch(() =>
        {
            Stage.AtHome(7);
            // The pack brings 3000 coins and 60 event tokens; a second delivery would show here as
            // 6000 and 120.
            Assert.Equal((coins + 3000, 60), (PersistentData.GetCoin(), PersistentData.GetTokenEvent()));
            Assert.True(PersistentData.IsUnlockSkinItem("Board14_Xmas"));
            Driver.Until(Bingo.IsActive, "the bingo run");
            UntilHomeIsFree();

            // The board is owned now: the pack hides it, and sells its second products.
            Driver.Tap("BingoSale");
            var popup = Driver.Until<BingoSale_UI_Popup>();
            Assert.Equal(["quabble.bingo.pack1", "quabble.bingo.pack2b", "quabble.bingo.pack3b"], Products(popup));
            Assert.All(popup._Pack_2._RewardBoards.Concat(popup._Pack_3._RewardBoards), board => Assert.False(board.ActiveSelf));
            // Only the owned board drops out; the characters of pack 3 are still on offer.
            Assert.All(popup._Pack_3._RewardCharacter, character => Assert.True(character.ActiveSelf));

            Driver.Tap("BingoSale_UI_Popup/Pack2/NotDiscount");
            Driver.Tap("PopupTestStore/Buy");
            Driver.Until<QPopupCollectRewardsFlyToButton>();
            // Checks the rewards while they are still owed, before they are collected. Sorting the
            // names makes the order of the list irrelevant, and a board handed over again would
            // appear as an extra entry.
            Assert.Equal(["Coin", "TokenEvent", "Unscrew"], OwedRewards.All.Select(reward => $"{reward.prizeType}").Order());
        });
    }

    [GameFact]
    [StartAt(DayOne)]
    public void TheButtonShowsOnlyWhileTheSaleAndTheRunBothLastAndItsEndInAPauseHidesIt()
    {
        AtHomeInTheRun();
        Driver.Until("BingoSale");
        // The sale has 120 seconds left and the pause lasts 200, so it runs out while the game is
        // suspended.
        Sale.NewPack(0, 120);
        BingoSale_Manager.IsFirstSale = false;
        Driver.Suspend(TimeSpan.FromSeconds(200));
        Assert.Equal((false, BingoSale_Manager.NoSale), (Sale.IsActivePack, Sale.GetLevelSale));
        Assert.False(Driver.Sees("BingoSale"));

        // A sale that outlives its run sells nothing once the run is over.
        Sale.NewPack(0, 60 * 86400);
        BingoSale_Manager.IsFirstSale = false;
        Driver.Wait(2.5f);
        Assert.True(Driver.Sees("BingoSale"));
        Driver.Now = DateTimeOffset.Parse("2027-02-02T10:00:00Z");
        Driver.Until(() => !Bingo.IsActive(), "the run to end");
        Driver.Wait(2.5f);
        // The sale itself is still active, so the hidden button can only be due to the end of the
        // run.
        Assert.True(Sale.IsActivePack);
        Assert.False(Driver.Sees("BingoSale"));
    }

    /// <summary>
    /// Lists the product names in the order pack 1, 2, 3. Each pack must already have its iapCfg,
    /// so call this once the popup is up.
    /// </summary>
    private static string[] Products(BingoSale_UI_Popup popup) =>
        [.. new[] { popup._Pack_1, popup._Pack_2, popup._Pack_3 }.Select(pack => pack.iapCfg!.skuAndroid)];

    private static void AtHomeInTheRun()
    {
        Stage.AtHome(7);
        Driver.Until(Bingo.IsActive, "the bingo run");
        // The start popup and the tutorial are marked as shown before the wait for a free home
        // screen, so that neither is due to cover it.
        Bingo.SetShowPopupStart(true);
        Bingo.SetShowTutorial(true);
        UntilHomeIsFree();
        BingoSale_Manager.IsFirstSale = false;
    }
}
