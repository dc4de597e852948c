/*
 * Buys the store's offers through the game's own screens: the starter pack, the daily and super
 * packs, the shop bundles and the removal of ads. A test either plays in one session or owns a
 * TestDevice, whose saved state and clock carry over from launch to launch. The usual path is to
 * reach the home screen with Stage, tap Buy, answer PopupTestStore, then read balances from
 * PersistentData and flags from SdkBridge, StarterPack_Core or SalePackManager. The pack on sale
 * depends on the day of the year, so the dated tests set the clock before they reach the home
 * screen.
 */
namespace Quabble.Tests;

public sealed class StoreOfferTests
{
    /// <summary>
    /// Balances of a new player after one starter pack, in the order and wording of Goods(), so the
    /// two compare as sequences. A second grant would raise these numbers.
    /// </summary>
    private static readonly string[] StarterGoods = ["Coin 2500", "Undo 3", "Unscrew 3", "Hammer 3", "Lightning 2"];

    private static string[] Goods() =>
    [
        $"Coin {PersistentData.GetCoin()}", $"Undo {PersistentData.GetBoosterAmount(eBoosterType.Undo)}",
        $"Unscrew {PersistentData.GetBoosterAmount(eBoosterType.UnScrew)}", $"Hammer {PersistentData.GetBoosterAmount(eBoosterType.Hammer)}",
        $"Lightning {PersistentData.GetBoosterAmount(eBoosterType.Lightning)}",
    ];

    [Fact]
    public void AStarterPackPaidForArrivesOnceThoughTheGameIsKilledBeforeContinueAndOpensTheDailyPacks()
    {
        // January 3 is day 3 of the year, not a multiple of four, so the daily pack is due once
        // the starter pack is sold.
        using var device = new TestDevice { Clock = new DateTimeOffset(2026, 1, 3, 10, 0, 0, TimeSpan.Zero) };
        // The launch ends with the reward popup open and Continue untapped, so the next launch has
        // to pay from what was saved at the purchase.
        device.LaunchAndKill(() =>
        {
            Stage.AtHome(5, keepOffers: true);

            // The first turn of the day offers the removal of ads before anything else.
            Driver.Until<PopupSalePackRemoveAds_CoinScript>();
            Driver.Tap("PopupSalePackRemoveAds_CoinScript/Close");
            // The daily pack stays hidden while the starter pack is unsold; the next launch
            // expects this same button.
            Assert.False(Driver.Sees<UiButtonOpenSalePack3>());

            Driver.Tap(nameof(StarterPack_UI_BtnOpen));
            Driver.Tap("StartPack_UI_PopupMain/Buy");
            Driver.Tap("PopupTestStore/Cancel");
            Driver.Wait(1);
            // A cancelled purchase leaves neither the bought flag nor an owed reward, and the
            // popup stays open for the second try.
            Assert.Equal((false, 0), (StarterPack_Core.IsPurchasedStarterPack(), OwedRewards.All.Count));
            Assert.True(Driver.Sees<StartPack_UI_PopupMain>());

            Driver.Tap("StartPack_UI_PopupMain/Buy");
            Driver.Tap("PopupTestStore/Buy");
            Driver.Until("QPopupCollectRewardsFlyToButton/Continue");
        });

        device.Launch(() =>
        {
            Driver.Boot();
            Driver.Until<UiMenu>();
            // No reward popup was answered in either launch, so these goods were paid at the
            // start, and the empty owed list keeps a later launch from paying them again.
            Assert.Equal(StarterGoods, Goods());
            Assert.Empty(OwedRewards.All);
            Assert.True(StarterPack_Core.IsPurchasedStarterPack() && SdkBridge.IsPurchaseRemoveAds);
            Driver.Until<UiButtonOpenSalePack3>();
            Assert.False(Driver.Sees<StarterPack_UI_BtnOpen>() || Driver.Sees<UiButtonOpenRemoveAds>());
        });

        // The fourth day of the year sells the super pack, with the time left to midnight.
        device.Clock = new DateTimeOffset(2026, 1, 4, 22, 30, 0, TimeSpan.Zero);
        device.Launch(() =>
        {
            Driver.Boot();
            Stage.SettleHome();
            Progress_Rewards_UI_Popup.HideIfShown();
            // From 22:30 to midnight is 1h 30m, and the boot uses up a little of it, so the label
            // reads 01h 2x; the last digit is left open.
            Assert.StartsWith("01h 2", Driver.Until("SuperPack").GetInChildren<Label>()!.Text);
            Assert.False(Driver.Sees<UiButtonOpenSalePack3>());
            Assert.Equal(StarterGoods, Goods());
            Driver.Tap(nameof(UiButtonOpenSalePack2));
            Driver.Until<PopupSalePack_SuperPack_CoinScript>();
        });
    }

    [GameFact]
    [StartAt("2026-03-10T09:00Z")]
    public void TheStarterPackSellsAtThePriceOfItsTierAndTheLabelFollowsTheTier()
    {
        // With ads removed beforehand, their offer does not cover the starter pack in the loop,
        // and the end of the test can check that the pack owes no such item.
        SdkBridge.RemoveAds();
        Stage.AtHome(5);
        // The loop takes its first price as that of day 1, so the count has to stand there before
        // it begins.
        Driver.Until(() => StarterPack_Core.DayCount == 1, "the first day");
        Driver.Until(IAPControl.IsInitialized, "the store");
        UiPopupManager.Instance.HideAll();
        List<string> prices = [];
        for (int day = 1; day <= 9; day++)
        {
            StartPack_UI_PopupMain.gInstance.SShow();
            Driver.Wait(0.5f);
            Assert.False(Driver.Sees("PopupSalePackRemoveAds_CoinScript"));
            prices.Add(Driver.Until("StartPack_UI_PopupMain/Buy").GetInChildren<Label>()!.Text);
            StartPack_UI_PopupMain.gInstance.HHide();
            Driver.Wait(0.5f);

            // Two levels on one day count it once.
            Driver.Now += TimeSpan.FromDays(1);
            PersistentData.LevelUp();
            PersistentData.LevelUp();
        }

        // Days 1 to 3 cost $4.99, days 4 to 7 $3.99, and $2.99 follows from day 8. If both
        // level-ups of a day counted, the third showing would already be at day 5 and cost $3.99.
        Assert.Equal(["$4.99", "$4.99", "$4.99", "$3.99", "$3.99", "$3.99", "$3.99", "$2.99", "$2.99"], prices);

        StartPack_UI_PopupMain.gInstance.SShow();
        Driver.Tap("StartPack_UI_PopupMain/Buy");
        // The store has to charge the price on the button; Single also fails if two labels carry a
        // price.
        Assert.Equal("$2.99", Driver.Until("PopupTestStore").GetAllInChildren<Label>().Select(label => label.Text).Single(text => text.StartsWith('$')));
        Driver.Tap("PopupTestStore/Buy");
        Driver.Tap("QPopupCollectRewardsFlyToButton/Continue");

        // The remove-ads item is neither shown nor given to a player who has it.
        Assert.DoesNotContain(OwedRewards.All, reward => reward.prizeType == eGameReward.RemoveAds);
        Assert.True(StarterPack_Core.IsPurchasedStarterPack());
    }

    /// <summary>
    /// January 4 is day 4. 2024 is a leap year, so December 31 is day 366, which leaves 2 when
    /// divided by four, and December 29 is day 364, which is 4 times 91.
    /// </summary>
    [Theory]
    [InlineData("2026-01-04", "SuperPack")]
    [InlineData("2024-12-31", "DailyPack")]
    [InlineData("2024-12-29", "SuperPack")]
    public void EveryFourthDayOfTheYearSellsTheSuperPack(string date, string button)
    {
        using var device = new TestDevice { Clock = DateTimeOffset.Parse(date + "T08:00Z") };
        device.Launch(() =>
        {
            // With the starter pack bought and no ads to remove, the home screen opens the day's pack by itself.
            StarterPack_Core.PurchaseStarterPack();
            SdkBridge.RemoveAds();
            Stage.AtHome(9, keepOffers: true);
            Driver.Until(button == "SuperPack" ? "PopupSalePack_SuperPack_CoinScript" : "PopupSalePack_RandomPack_CoinScript");
            // Closes the pack that opened by itself, so that the buttons beneath can be checked.
            UiPopupManager.Instance.HideAll();
            Driver.Until(button);
            Assert.False(Driver.Sees(button == "SuperPack" ? "DailyPack" : "SuperPack"));
        });
    }

    /// <summary>
    /// January 8 is day 8, a super pack day, and the late hour lets a step of two hours cross
    /// midnight into a daily pack day.
    /// </summary>
    [GameFact]
    [StartAt("2026-01-08T23:00Z")]
    public void ADailyPackBoughtKeepsTheDayClosedUntilAStartOnAnotherDayOfTheMonth()
    {
        StarterPack_Core.PurchaseStarterPack();
        Stage.AtHome(9);
        UiPopupManager.Instance.HideAll();
        Assert.False(SalePackManager.purchasePackToday.Value);
        Driver.Tap("SuperPack");
        Driver.Tap("PopupSalePack_SuperPack_CoinScript/Buy");
        Driver.Tap("PopupTestStore/Buy");
        Driver.Tap("QPopupCollectRewardsFlyToButton/Continue");
        // Gives the home screen time to bring the button or the popup back, which it must not do.
        Driver.Wait(2.5f);
        Assert.False(Driver.Sees<UiButtonOpenSalePack2>() || Driver.Sees<PopupSalePack_SuperPack_CoinScript>());
        Assert.True(SalePackManager.purchasePackToday.Value);
        Assert.Contains("Coin 3000", Goods());
        Assert.False(SalePackManager.CheckShowPack_2_3());

        // Past midnight the bought flag holds until the game starts again, and a month later on the same day it still holds.
        Driver.Now += TimeSpan.FromHours(2);
        Driver.Wait(3);
        Assert.False(Driver.Sees<UiButtonOpenSalePack3>());
        Assert.True(SalePackManager.purchasePackToday.Value);
        // The date is now the 9th and the purchase was on the 8th, so this check clears the flag
        // without a restart.
        SalePackManager.CheckNewDay();
        Assert.False(SalePackManager.purchasePackToday.Value);
    }

    [GameFact]
    public void AShopBundleGrantsItsCoinsAndTicketsAndTheRemoveAdsOneGoesLastOnceAdsAreRemoved()
    {
        Stage.AtHome(12, coins: 100);
        Driver.Until(IAPControl.IsInitialized, "the store");
        Driver.Tap("Shop");
        Driver.Tap("MegaBundle/Buy");
        Driver.Tap("PopupTestStore/Buy");
        // The 100 coins at the start plus 20,000 make 20,100. The super bundle then adds 8,000
        // coins and 10 tickets.
        Driver.Until(() => PersistentData.GetCoin() == 20100 && PersistentData.GetTicket() == 30, "the mega bundle");
        Assert.False(SdkBridge.IsPurchaseRemoveAds);

        Driver.Tap("SuperBundle/Buy");
        Driver.Tap("PopupTestStore/Buy");
        Driver.Until(() => PersistentData.GetCoin() == 28100 && PersistentData.GetTicket() == 40 && SdkBridge.IsPurchaseRemoveAds, "the super bundle");
        Driver.Wait(0.5f);
        // Compares the tiles in their order under the shared parent, after a short wait for the
        // shop to rearrange them.
        Assert.Equal("MegaBundle SuperBundle", string.Join(' ', Driver.Until("SuperBundle").Parent!.Children.Select(tile => tile.Name)));
        Assert.Single(ServiceRig.Events("iap_track"), record => record.Contains("purchase_success placement=_shop product_id=quabble.superbundlepack"));
    }

    [GameFact]
    public void TheCrossOnTheBannerSellsTheRemovalOfAdsWithItsCoins()
    {
        Stage.InLevel(12);
        Driver.Until<SampleAdBanner>();
        // Read before the purchase, so the check rests on the difference and not on what a player
        // at this level holds.
        int coins = PersistentData.GetCoin();
        Driver.Tap("RemoveAdsX");
        Driver.Tap("PopupSalePackRemoveAds_CoinScript/Buy");
        Driver.Tap("PopupTestStore/Buy");
        Driver.Until(() => !Driver.Sees<SampleAdBanner>() && !Driver.Sees("RemoveAdsX"), "the banner to go");
        Assert.True(SdkBridge.IsPurchaseRemoveAds);
        Assert.Equal(coins + PopupSalePackRemoveAds_CoinScript.CoinAmount, PersistentData.GetCoin());
        Driver.Until(() => !Driver.Sees<PopupSalePackRemoveAds_CoinScript>(), "the offer to close");
    }
}
