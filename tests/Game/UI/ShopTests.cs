/*
 * Buys packs through the test store and checks balances, labels and tracked events. OpenHome
 * brings up the home screen and waits for the store and the remote config, which the purchases
 * need; Buy taps a pack, confirms it and leaves time for the grant. One case shops from inside a
 * level instead, and the last removes ads without opening the shop.
 */
namespace Quabble.Tests;

public class ShopTests
{
    /// <summary>
    /// The flag raises the pack from 2640 to 3300 coins, a quarter more, and the label must promise
    /// the same sum that is granted.
    /// </summary>
    [GameTheory]
    [InlineData(true, 3300)]
    [InlineData(false, 2640)]
    public void ACoinPackGrantsWhatItShowsAndACancelledOneNothing(bool isRewardTest, int coins)
    {
        OpenHome();
        RemoteConfigControl.testIAPReward = isRewardTest;
        int before = PersistentData.GetCoin();
        Driver.Tap("MoreCoins");
        Driver.Tap("CoinPack2/Buy");
        Driver.Tap("PopupTestStore/Cancel");
        Driver.Wait(1);
        Assert.Equal(before, PersistentData.GetCoin());
        Assert.True(Driver.Sees($"CoinPack2/{coins:N0}"));

        Buy("CoinPack2");
        Assert.Equal(before + coins, PersistentData.GetCoin());
        Assert.True(Driver.Sees($"UiShop/CoinController/{before + coins:N0}"));
        Assert.Empty(OwedRewards.All);
        var funnel = ServiceRig.Events("iap_track").Where(record => record.Contains("quabble.coinpack2")).ToList();
        // Two clicks came from the cancelled and the completed purchase; the cancelled one
        // accounts for the error, the other for the success.
        Assert.Equal(2, funnel.Count(record => record.Contains("click_button_iap")));
        Assert.Single(funnel, record => record.Contains("purchase_error"));
        Assert.Single(funnel, record => record.Contains("purchase_success"));
    }

    [GameFact]
    public void TheShopScrollsToTicketsOnlyWhenAskedForThem()
    {
        OpenHome();
        Driver.Until("BannerStrip");
        int before = PersistentData.GetTicket();
        UiShop.ShowTicket();
        Driver.Wait(1.5f);
        var list = Sight.All<ScrollView>().Single();
        // The list stands at its end, within a tolerance of 1.
        Assert.Equal(list.MaxOffset, list.Offset, 1f);
        Buy("TicketPack1");
        Assert.Equal(before + 3, PersistentData.GetTicket());

        Driver.Tap("UiShop/Close");
        Driver.Tap("MoreCoins");
        Driver.Until<UiShop>();
        Driver.Wait(1);
        // This is the list found at the first opening, so its old offset must not survive a visit
        // made for coins.
        Assert.Equal(0, list.Offset);
        Assert.Empty(list.Node.GetAllInChildren<UiTicketItem>());
    }

    [GameFact]
    public void APriceThatCannotBePaidOpensTheMiniShopAndTheLevelWaits()
    {
        var level = Stage.InLevel(12);
        Driver.Until(IAPControl.IsInitialized, "the store");
        // Adding the negated balance leaves exactly zero, so the hammer cannot be paid for and the
        // total after the pack is the pack alone.
        PersistentData.AddCoin(-PersistentData.GetCoin(), eSourceType.GameReward, "test");
        PopUpBooster.gInstance.ShowBooster(eBoosterType.Hammer);
        float timeLeft = level.timeLeft.Value;
        Driver.Tap("BuyForCoins");
        Buy("PopupMiniShopCoin/CoinPack3");
        Driver.Tap("PopupMiniShopCoin/Close");
        Driver.Wait(1);
        // At least five seconds pass in Buy and the wait after it, so equal values mean the
        // level's clock stood still.
        Assert.Equal(timeLeft, level.timeLeft.Value);
        Assert.True(Driver.Sees($"PopUpBooster/{6000:N0}"));

        // The same button that opened the mini shop now takes the price, as the coins suffice.
        Driver.Tap("BuyForCoins");
        Assert.Equal(6000 - BoosterManager.GetBoosterPrize(eBoosterType.Hammer).prize, PersistentData.GetCoin());
    }

    [GameFact]
    public void RemovingAdsSwitchesItsGroupsAndTakesTheBannerStripAway()
    {
        OpenHome();
        Driver.Until("BannerStrip");
        Node offer = new(), thanks = new(), first = new Node().With(new SetAtLastBillingWhenRemoveAds());
        Scene.Add(new Node().With(new DisableOnRemoveAds(offer), new EnableOnRemoveAds(thanks)).Holding(first, offer, thanks));
        // The first node starts at index 0 of three siblings; once ads are removed it is moved
        // behind the other two, to index 2.
        Assert.Equal((true, false, 0), (offer.ActiveSelf, thanks.ActiveSelf, first.SiblingIndex));

        SdkBridge.RemoveAds();
        Driver.Step(2);
        Assert.Equal((false, true, 2), (offer.ActiveSelf, thanks.ActiveSelf, first.SiblingIndex));
        // Inactive nodes are searched too, so a strip that was merely hidden would fail.
        Assert.Empty(UIController.Instance.Node.GetAllInChildren<BannerUpdater>(includeInactive: true));
    }

    private static void OpenHome()
    {
        Stage.AtHome(12);
        Driver.Until(() => IAPControl.IsInitialized() && RemoteConfigControl.Instance.isDataFetched, "the services");
    }

    private static void Buy(string pack)
    {
        Driver.Tap(pack + "/Buy");
        Driver.Tap("PopupTestStore/Buy");
        // Callers read balances and labels straight after this, so the wait must outlast the
        // purchase and its grant.
        Driver.Wait(4);
    }
}
