/*
 * Walks a TestDevice through one or two launches at set clock times and reads which popups stand
 * open at home. What the first launch leaves behind reaches the second only through the shared
 * device, so the clock is moved between the launches. Launches whose popups are asserted pass
 * keepOffers: true to Stage.AtHome, while those that only prepare state leave it out. Shown yields
 * the full list of open popups, so an extra popup fails a test just as a missing one does.
 */
namespace Quabble.Tests;

/// <summary>At a launch in a run not yet looked at, the run's first popup opens by itself, before the daily reward and offers.</summary>
public sealed class LaunchChainTests
{
    [Theory]
    [InlineData("2027-01-12T10:00Z", 12, nameof(BingoEvent_Start_Popup))]
    [InlineData("2027-02-01T10:00Z", 10, nameof(LNY_StartEvent_Popup))]
    [InlineData("2027-02-11T10:00Z", 10, nameof(VLT_StartEvent_Popup))]
    [InlineData("2027-03-06T10:00Z", 12, nameof(WMD_Start_Popup))]
    public void ARunsStartPopupOpensAtTheFirstLaunchInItsWindow(string day, int level, string popup)
    {
        using var device = new TestDevice { Clock = DateTimeOffset.Parse(day, System.Globalization.CultureInfo.InvariantCulture) };
        device.Launch(() =>
        {
            Stage.AtHome(level, keepOffers: true);
            Assert.Equal([popup], Shown());
        });
    }

    [Fact]
    public void TheCollectorsSaleOpensByItselfAtTheLaunchOnTheSpecialRunsSecondDay()
    {
        using var device = new TestDevice { Clock = new DateTimeOffset(2026, 12, 20, 10, 0, 0, TimeSpan.Zero) };
        // The other events are switched off because the second launch compares the whole popup
        // list, and a start popup of theirs would break it.
        NoLiveEventsAttribute.SwitchOff(device, except: "SCREW_COLLECTOR_CALENDAR");
        device.Launch(() =>
        {
            SdkBridge.RemoveAds();
            Stage.AtHome(30);
            var collector = GameEventManager.ScrewCollector;
            Driver.Until(() => collector.IsInitialised && collector.IsActive() && collector.IsEventSpecial(), "the Special run");
            Driver.Wait(3);
            // Day one must leave the sale without a pack. Otherwise the popup seen at the next
            // launch could come from an offer begun here.
            Assert.False(ScrewCollector_Sale.Instance!.IsActivePack);
        });

        device.Clock = device.Clock.AddDays(1);
        device.Launch(() =>
        {
            Stage.AtHome(30, keepOffers: true);
            Driver.Wait(3);

            Assert.Equal([nameof(ScrewCollector_Sale_Popup)], Shown());
            // The flag is down after the popup opened by itself, so the automatic opening uses up
            // the first showing.
            Assert.False(ScrewCollector_Sale.IsFirstSale);
        });
    }

    [Fact]
    public void BingosEndPopupOpensAtTheFirstLaunchAfterItsRun()
    {
        using var device = new TestDevice { Clock = new DateTimeOffset(2027, 1, 20, 10, 0, 0, TimeSpan.Zero) };
        NoLiveEventsAttribute.SwitchOff(device);
        device.Launch(() =>
        {
            SdkBridge.RemoveAds();
            Stage.AtHome(12);
            var bingo = GameEventManager.BingoEvent;
            Driver.Until(() => bingo.IsInitialised && bingo.IsActive(), "bingo's run");
            UiPopupManager.Instance.HideAll();
        });

        // Eight days on, the run seen active on 20 January is over, and this launch is the first
        // to notice it.
        device.Clock = new DateTimeOffset(2027, 1, 28, 10, 0, 0, TimeSpan.Zero);
        device.Launch(() =>
        {
            Stage.AtHome(12, keepOffers: true);
            Assert.Equal([nameof(BingoEvent_End_Popup)], Shown());
            Assert.False(GameEventManager.BingoEvent.IsShowEndEvent());
        });
    }

    /// <summary>
    /// Popups that exist but are hidden are filtered out by IsShow, and the type name stands for
    /// the popup in the comparisons.
    /// </summary>
    private static string[] Shown() => [.. Sight.All<Popup>().Where(popup => popup.IsShow).Select(popup => popup.GetType().Name)];
}
