/*
 * Tests the cloud save with two launches on one device: the first builds up progress or a
 * purchase, EmptyInstallation deletes the preferences, and the second restores and checks what
 * came back. UntilReloaded has to follow each restore before any state is read. GoShopping and
 * PlayOn then use the restored skin and coins in turn, and rely on the popups coming in the order
 * in which they are tapped away.
 */
using static Quabble.Tests.Playing;

namespace Quabble.Tests;

public sealed class CloudRoadTests
{
    private const int SavedLevel = 48;

    [Fact]
    public void APlayerSavesToTheCloudRestoresOnAnEmptyInstallationAndPlaysOn()
    {
        using var device = new TestDevice();
        NoLiveEventsAttribute.SwitchOff(device);
        device.Launch(() =>
        {
            PersistentData.UnlockSkin("Screw2");
            PersistentData.AddBoosterAmount(eBoosterType.Hammer, 2, "test");
            Stage.AtHome(SavedLevel, coins: 900);
            Driver.Tap("UiMenu/Settings");
            Driver.Tap("PopupSetting/Settings.SaveGame");
            Driver.Until("SaveGame_UI_Popup/Success");
        });

        // Only the preferences go, so the remote-configuration overrides that switch the live
        // events off still hold in the second launch.
        EmptyInstallation(device);
        device.Launch(() =>
        {
            Driver.Boot();
            WinLevel();
            Driver.Tap("Restore");
            Assert.True(LevelManager.IsHardLevel(50), "The restored levels must be known before the path is laid out.");
            UntilReloaded();

            Assert.Equal((SavedLevel, 900), (PersistentData.GetCurrentLevel(), PersistentData.GetCoin()));
            Assert.Equal(2, PersistentData.GetBoosterAmount(eBoosterType.Hammer));

            Driver.Tap("SurpriseGift.Later");
            Driver.Tap("Progress_Rewards_UI_Popup/Close");
            GoShopping();
            PlayOn();
            Assert.Equal(SavedLevel + 1, PersistentData.GetCurrentLevel());
            Assert.Empty(Logged.Errors);
        });
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARestoredPassOrPurchaseTakesTheAdsAway(bool byPass)
    {
        using var device = new TestDevice();
        device.Launch(() =>
        {
            Stage.AtHome(SavedLevel);
            if (byPass)
                VipManager.PurchaseVip7Day();
            else
                SdkBridge.RemoveAds();
            Driver.Wait(2);
        });

        EmptyInstallation(device);
        // Has to come after EmptyInstallation, which would delete this entry with the others.
        device.SetPref("FirstTime", 1);
        device.Launch(() =>
        {
            Driver.Boot();
            // The banner has to be seen first; otherwise its absence at the end would say nothing
            // about the restore.
            Driver.Until<SampleAdBanner>();
            SaveLoadDataFrServer.Instance?.SelectDataServer();
            UntilReloaded();

            // The ads must be gone in both cases, but only the pass makes a VIP: (true, true) for
            // the pass and (false, true) for the purchase.
            Assert.Equal((byPass, true), (VipManager.IsVip(), SdkBridge.remove_ads));
            Assert.False(Driver.Sees<SampleAdBanner>());
        });
    }

    private static void EmptyInstallation(TestDevice device) =>
        Array.ForEach(Directory.GetFiles(device.DataFolder, "prefs.*"), File.Delete);

    private static void UntilReloaded()
    {
        // Waiting only for the instance to be null could succeed before the reload had begun.
        Driver.Until<LoadUIAsync>();
        Driver.Until(() => LoadUIAsync.gInstance == null);
    }

    private static void GoShopping()
    {
        Driver.Tap("UiMenu/Skins");
        Driver.Tap("Screw2");
        Driver.Tap("UiShopSkin/Close");
        Assert.Equal("Screw2", PersistentData.UsingScrewId.Value);

        // Back home, the wheel has its turn: the daily reward had it on the first visit.
        Driver.Tap("LuckySpin_UI_Popup/Close");

        Driver.Tap("MoreCoins");
        Driver.Tap("CoinPack2/Buy");
        Driver.Tap("PopupTestStore/Buy");
        // The restored balance is 900, so anything above it shows that the coin pack was paid out.
        Driver.Until(() => PersistentData.GetCoin() > 900, "the coins");
        Driver.Tap("UiShop/Close");
    }

    private static void PlayOn()
    {
        Driver.Tap("UiMenu/Play");
        UntilPlaying(step: 1);
        // The ad is loaded before the time runs out, so that it is ready when the offer is tapped.
        AdViewer.WaitUntilLoaded();
        Session.TimeOut();
        Driver.Tap("TimeForAd");
        AdViewer.Watch();
        Driver.Until(Session.IsGamePlaying, "the level to go on");
        Driver.Tap("BoosterReplay");
        Driver.Tap("BuyForCoins");
        WinLevel();
        UntilHome();
    }

    /// <summary>
    /// Solves steps 1 and 2 of a level, waiting until each can be played. Inside this class it
    /// takes precedence over the WinLevel imported from Playing.
    /// </summary>
    private static void WinLevel()
    {
        foreach (var step in new[] { 1, 2 })
        {
            UntilPlaying(step);
            Solver.Solve();
        }
    }
}
