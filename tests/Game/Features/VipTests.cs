/*
 * Covers the VIP pass from its purchase to its end: the dates it covers, its perks, the login
 * reward for missed days and its copy in the cloud. The pass is a start date and a duration in
 * days, so the tests buy one through VipManager or the shop and then move the clock. Days left and
 * rewards also need the online clock, which answers some time after a change of date and can be
 * made to fail with a setting.
 */
namespace Quabble.Tests;

public sealed class VipTests
{
    [GameFact]
    public void APassCoversOneDateMoreThanItsDaysAndThenTakesItsPerksBack()
    {
        Stage.AtHome(20);
        VipManager.PurchaseVip3Day();
        List<string> days = [];
        for (int day = 0; day < 5; day++)
        {
            // The days left follow the online clock, so nothing is read until it has caught up
            // with the new date.
            Driver.Until(() => OnlineDateTimeUtility.GetDateTimeToday() == Clock.UtcNow.Date, "today's date");
            // Leaves time for the ads and the skin to be brought into line with the pass.
            Driver.Wait(11);
            Assert.Equal(VipManager.IsVip(), SdkBridge.remove_ads);
            Assert.Equal(VipManager.IsVip(), PersistentData.IsUnlockSkinItem("Screw9_Vip"));
            days.Add($"{VipManager.IsVip()} {VipManager.GetDayLeft()} {VipManager.IsPurchasedVip3Day()}");
            Driver.Now += TimeSpan.FromDays(1);
            Driver.Wait(55);
        }

        // Bought on the first date, the pass shows 3, 2, 1 and 0 days left and is still valid at
        // 0, so three days cover four dates. IsPurchasedVip3Day turns false one date earlier than
        // IsVip.
        Assert.Equal(["True 3 True", "True 2 True", "True 1 True", "True 0 False", "False 0 False"], days);
        // Unlike the skin and the removal of ads, the character stays in use after the pass has
        // ended.
        Assert.Equal(VipManager.CharacterId, PersistentData.UsingCharacterId.Value);
        Assert.False(Driver.Sees<UiButtonVipMember>());
    }

    /// <summary>
    /// The duration is the largest int, so the pass cannot be refused as too short; the unreadable
    /// start decides.
    /// </summary>
    [GameFact]
    [Pref("Vip_StartVipDate", "junk"), Pref("Vip_Duration", "2147483647")]
    public void APassWithNoReadableStartIsNoPass() => Assert.False(VipManager.IsVip());

    [GameFact]
    public void WithoutTheOnlineClockTheDeviceDateBuysAndLapsesAPassButPaysNothing()
    {
        Assert.False(VipManager.IsPurchasedVip30Day());
        // An undefined pack throws before a pass is stored, as the next check shows.
        Assert.Equal("packType", Assert.Throws<ArgumentOutOfRangeException>(() => VipManager.Purchase((eVipPack)9, out _)).ParamName);
        Assert.False(VipManager.IsVip());

        VipManager.PurchaseVip3Day();
        Driver.Now += TimeSpan.FromDays(1);
        VipManager.Purchase(eVipPack.Vip7, out int tickets);
        // Seven days bought during a three-day pass are added to it: 3 + 7 = 10.
        Assert.Equal((13, 10), (tickets, VipManager.VipDayDuration));
        // The device date is enough for the pass to be valid, but days left and missed days stay 0
        // without the online clock, so no reward falls due.
        Assert.Equal((true, 0, 0), (VipManager.IsVip(), VipManager.GetDayLeft(), VipManager.GetDayNotLogin()));

        // This is 11 days after the start, one past the last date of a ten-day pass. The next
        // purchase therefore starts afresh, with 14 days and not 24.
        Driver.Now += TimeSpan.FromDays(10);
        Assert.False(VipManager.IsVip());
        VipManager.PurchaseVip14Day();
        Assert.Equal((true, 14), (VipManager.IsVip(), VipManager.VipDayDuration));
    }

    [GameFact]
    [StartAt("2025-06-11T12:00+07:00")]
    public void TheCloudCopyHoldsUtcDatesAndReplacesTheLocalPass()
    {
        // Gathered before the purchase, to serve as a copy from a player without a pass.
        UserData never = UserData.Gather();
        VipManager.PurchaseVip7Day();
        UserData bought = UserData.Gather();
        // Noon at +07:00 is 05:00 UTC on the same date. Local midnight would be 17:00 UTC on June
        // 10, so storing that would fail here.
        Assert.Equal(new DateTime(2025, 6, 11), GameHelper.TimeStampToDateTimeUTC(bought.Vip.startVipDate));

        // An empty copy takes the local pass away: the update replaces and does not merge.
        VipManager.UpdateDataVip(never);
        Assert.False(VipManager.IsVip());
        VipManager.UpdateDataVip(bought);
        // Seven days on is the eighth date, the last that a seven-day pass covers.
        Driver.Now += TimeSpan.FromDays(7);
        Assert.True(VipManager.IsVip());
    }

    [Fact]
    public void ARestoredPassTakesTheBannerAwayAndTheServicesOutliveTheReload()
    {
        using var device = new TestDevice();
        NoLiveEventsAttribute.SwitchOff(device);
        device.Launch(() =>
        {
            VipManager.PurchaseVip7Day();
            Stage.AtHome(22);
            SaveGame_UI_Popup.gInstance.SShow();
            Driver.Until("SaveGame_UI_Popup/Success");
        });

        // Without the local prefs the next launch knows of no pass, so the restored one has to
        // come from the server's copy. The banner seen after the boot confirms it.
        foreach (string file in Directory.GetFiles(device.DataFolder, "prefs.*"))
            File.Delete(file);
        device.Launch(() =>
        {
            SupriseGift_Core.Received();
            LuckySpinManager.OnForceOpenSpin();
            Driver.Boot();
            Driver.Until<SampleAdBanner>();
            SelectData_UI_Popup.gInstance.ShowPopup(SaveLoadDataFrServer.Instance!.GetUserData()!);
            Driver.Tap("Restore");
            Driver.Until<LoadUIAsync>();
            Driver.Until("7d left");
            Assert.False(Driver.Sees<SampleAdBanner>());

            // Long enough for the clock to answer again, which the home screen's button listens to. The restored player meets a new
            // piggy bank, or else the day's reward, whichever the home screen opens first.
            Driver.Wait(65);
            Stage.DismissOffers();
            Progress_Rewards_UI_Popup.HideIfShown();
            UiShop.ShowCoin();
            Driver.Tap("BuyVip14");
            Driver.Tap("PopupTestStore/Buy");
            // The 14 days are added to the 7 restored ones.
            Driver.Until(() => VipManager.GetDayLeft() == 21, "the longer pass");
            Assert.Empty(Logged.Errors);
        });
    }

    [GameFact]
    [Setting("clock.fail", true)]
    public void ALoginRewardThatFallsDueDuringALevelWaitsForTheHomeScreen()
    {
        VipManager.PurchaseVip7Day();
        Driver.Now += TimeSpan.FromDays(2);
        Stage.InLevel(22);
        Settings.Override("clock.fail", false);
        // The clock failed at the start, so its next try has to come during the level; 65 seconds
        // leave room for it.
        Driver.Until(() => OnlineDateTimeUtility.IsSuccess, "the clock's answer", seconds: 65);
        Driver.Wait(1);
        Assert.False(Driver.Sees<PopupVipReward>());

        Playing.WinLevel();
        // Two days away pay 3,300 coins each.
        Driver.Until("x6,600");
        int coins = PersistentData.GetCoin();
        Driver.Tap("PopupVipReward/Collect");
        // The upper bound stays below the 9,900 of three days, so pay for one day too many would
        // fail.
        Assert.InRange(PersistentData.GetCoin() - coins, 6600, 7000);
    }

    [GameFact]
    public void APassLengthensTheLevelClock()
    {
        VipManager.PurchaseVip3Day();
        var session = Stage.InLevel(12);
        // The pass makes the clock 1.3 times as long; the lower bound allows for time already
        // played and the upper one for rounding.
        Assert.InRange(session.timeLeft.Value / Playing.LiveLevel.levelTime, 1.28f, 1.301f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheLoginRewardPaysEveryMissedDayOnceEvenIfTheGameIsKilledOverIt(bool collect)
    {
        using var device = new TestDevice();
        NoLiveEventsAttribute.SwitchOff(device);
        int coins = 0;
        device.Launch(() =>
        {
            VipManager.PurchaseVip7Day();
            Stage.AtHome(20);
            Driver.Wait(1);
            // The day of the purchase is not a missed day and pays nothing.
            Assert.False(Driver.Sees<PopupVipReward>());
            coins = PersistentData.GetCoin();
        });
        device.Clock += TimeSpan.FromDays(3);
        device.LaunchAndKill(() =>
        {
            Driver.Boot();
            Driver.Until("x9,900");

            // The gift came with the start, so the home screen's own popups wait until it closes.
            Assert.False(Driver.Sees<Progress_Rewards_UI_Popup>());
            // The game is killed either just after Collect or with the popup still open, and both
            // must end with the same balance.
            if (collect)
                Driver.Tap("Collect");
            Driver.Wait(0.3f);
        });
        device.Launch(() =>
        {
            Driver.Boot();
            Driver.Wait(1);
            Assert.False(Driver.Sees<PopupVipReward>());
            // Three missed days at 3,300 make 9,900: less would mean a lost reward, more a second
            // payment.
            Assert.Equal(coins + 9900, PersistentData.GetCoin());
        });
    }

    [GameFact]
    [NoLiveEvents]
    [Remote("VipSystem_VipPass3Day_Enable", "0")]
    public void APassIsBoughtInTheShop()
    {
        Stage.AtHome(20);
        Driver.Until(() => IAPControl.IsInitialized() && RemoteConfigControl.Instance.isDataFetched, "the services");
        int tickets = PersistentData.GetTicket();
        Assert.False(Driver.Sees<UiButtonVipMember>());
        Driver.Tap("Shop");
        Driver.Tap("BuyVip7");
        Driver.Tap("Cancel");
        Driver.Until(Localization.Get("Notification.PurchaseFail"));
        Driver.Tap("Common.Ok");
        Assert.False(VipManager.IsVip());
        // The remote setting switches the three-day pass off, so the shop must not list it.
        Assert.False(Driver.Sees("Vip3"));

        Driver.Tap("BuyVip7");
        Driver.Tap("PopupTestStore/Buy");
        Driver.Tap("Continue");
        Driver.Tap("Common.Ok");
        Driver.Until(Localization.Get("Vip.Bought"));
        Assert.Equal((7, tickets + 13, true), (VipManager.GetDayLeft(), PersistentData.GetTicket(), SdkBridge.remove_ads));
        // The cancelled try and the completed one are each reported once, with the same placement
        // and product.
        Assert.Single(
            ServiceRig.Events("iap_track"), record => record.Contains("purchase_error placement=_shop product_id=quabble.vippass7"));
        Assert.Single(
            ServiceRig.Events("iap_track"), record => record.Contains("purchase_success placement=_shop product_id=quabble.vippass7"));

        Driver.Tap("UiShop/Close");
        Driver.Until("7d left");
        Driver.Tap(nameof(UiButtonVipMember));
        Driver.Until<UiShop>();
    }
}
