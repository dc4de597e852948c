namespace Quabble.Tests;

/// <summary>At a launch in a run not yet looked at, the run's first popup opens by itself, before the daily reward and offers.</summary>
public sealed class LaunchChainTests
{
    [GameFact]
    [StartAt("2027-03-06T10:00Z")]
    public void WomenDaysStartPopupOpensAtTheFirstLaunchInItsWindow()
    {
        Stage.AtHome(12, keepOffers: true);
        Assert.Equal([nameof(WMD_Start_Popup)], Shown());
        Assert.True(GameEventManager.womanDayEvent.IsShowPopupStart());
    }

    [GameFact]
    [StartAt("2027-02-01T10:00Z")]
    public void TheLunarNewYearsStartPopupOpensAtTheFirstLaunchInItsWindow()
    {
        Stage.AtHome(10, keepOffers: true);
        Assert.Equal([nameof(LNY_StartEvent_Popup)], Shown());
    }

    [Fact]
    public void TheCollectorsSaleOpensByItselfAtTheLaunchOnTheSpecialRunsSecondDay()
    {
        using var device = new TestDevice { Clock = new DateTimeOffset(2026, 12, 20, 10, 0, 0, TimeSpan.Zero) };
        NoLiveEventsAttribute.SwitchOff(device, except: "SCREW_COLLECTOR_CALENDAR");
        device.Launch(() =>
        {
            SdkBridge.RemoveAds();
            Stage.AtHome(30);
            var collector = GameEventManager.ScrewCollector;
            Driver.Until(() => collector.IsInitialised && collector.IsActive() && collector.IsEventSpecial(), "the Special run");
            Driver.Wait(3);
            Assert.False(ScrewCollector_Sale.Instance!.IsActivePack);
        });

        device.Clock = device.Clock.AddDays(1);
        device.Launch(() =>
        {
            Stage.AtHome(30, keepOffers: true);
            Driver.Wait(3);

            Assert.Equal([nameof(ScrewCollector_Sale_Popup)], Shown());
            Assert.False(ScrewCollector_Sale.IsFirstSale);
        });
    }

    private static string[] Shown() => [.. Sight.All<Popup>().Where(popup => popup.IsShow).Select(popup => popup.GetType().Name)];
}
