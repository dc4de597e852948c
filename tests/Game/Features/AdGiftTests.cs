/*
 * Drives the shop's ad-paid gifts by tapping through the running game and moving its clock. The
 * coin test launches one TestDevice twice, so whatever the first run stored is what the second
 * starts from. Its claims go through Claim, which returns only after the balance has risen, so
 * each total can be checked right after it.
 */
namespace Quabble.Tests;

public sealed class AdGiftTests
{
    [Fact]
    public void TheCoinGiftPaysThenWaitsOutItsCooldownEvenAcrossARestartAndStopsAtTheDailyLimit()
    {
        using var device = new TestDevice();
        device.Launch(() =>
        {
            Stage.AtHome(12, coins: 100);
            Assert.True(Driver.Sees("Shop/RedDot"));
            Driver.Tap("Shop");
            Claim();
            // One claim pays 250 coins, so 100 becomes 350.
            Assert.Equal(350, PersistentData.GetCoin());
            Assert.True(Driver.Sees("AdGift/Cooldown"));
            // The cooldown is ten minutes, and a second may tick over before the look, so two
            // readings pass.
            Assert.True(Driver.Sees("09:59") || Driver.Sees("09:58"));
        });
        device.Launch(() =>
        {
            LuckySpinManager.OnForceOpenSpin();
            Driver.Boot();
            Driver.Until<UiMenu>();
            Driver.Wait(1.1f);
            Assert.False(Driver.Sees("Shop/RedDot"));
            UiShop.ShowCoin();
            Driver.Until("AdGift/Cooldown");

            Driver.Now += TimeSpan.FromMinutes(10);
            // The first launch made claim 1, so this loop makes claims 2 to 5: 350 + 4 * 250 =
            // 1350. The clock also moves on after the fifth, so a running cooldown cannot be why
            // the strip is gone.
            for (int claim = 2; claim <= 5; claim++)
            {
                Claim();
                Driver.Now += TimeSpan.FromMinutes(10);
            }

            Assert.Equal(1350, PersistentData.GetCoin());
            Assert.False(Driver.Sees("AdGift"));

            // The count of the day goes, and the strip comes back, the next time the shop opens on a later day.
            Driver.Now += TimeSpan.FromDays(1);
            UIController.Instance.ShowMenu();
            Driver.Wait(1);
            UiShop.ShowCoin();
            Driver.Until("AdGift/Ready");
            Claim();
            Assert.Equal(1600, PersistentData.GetCoin());
        });
    }

    [GameFact]
    [Setting("ads.fill", false)]
    public void WithNoAdToShowTheGiftSaysSoAndCountsNothing()
    {
        Stage.AtHome(12);
        UiShop.ShowTicket();
        Driver.Tap("AdGift/Watch");
        Driver.Until(Localization.Get("Notification.AdsNotAvailable"));
        Assert.Equal((0, 0), (PersistentData.GetTicket(), WatchAdsEarnTicket_Core.Gift.Count));
    }

    private static void Claim()
    {
        // Read before the ad, because the wait below looks for any rise above this balance.
        int coins = PersistentData.GetCoin();
        AdViewer.WaitUntilLoaded();
        Driver.Tap("AdGift/Ready/Watch");
        AdViewer.Watch();
        Driver.Until(() => PersistentData.GetCoin() > coins, "the coins", seconds: 3);
        Driver.Wait(1.5f);
    }
}
