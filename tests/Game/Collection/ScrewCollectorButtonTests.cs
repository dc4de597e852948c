namespace Quabble.Tests;

[NoLiveEvents(Except = "SCREW_COLLECTOR_CALENDAR")]
public sealed class ScrewCollectorButtonTests
{
    private static ScrewCollectorManager Collector => GameEventManager.ScrewCollector;

    // A button is throttled once, as its tap arrives: a second throttle in its own click would take every tap for a double one.
    [GameFact]
    public void ATapOnTheCollectorsButtonAndOnItsSalesOpensTheirPopups()
    {
        Stage.AtHome(15);
        Driver.Until(() => Collector.IsInitialised, "the screw collector to start");
        Collector.CheatEvent(ScrewCollectorManager.EventType.Special);
        Collector.SetShowPopupStart(true);
        Collector.SetShowTutorial(true);
        ScrewCollector_Sale.Instance!.NewPack(3600);
        ScrewCollector_Sale.IsFirstSale = false;
        Playing.UntilHomeIsFree();

        Driver.Tap(Driver.Until("ScrewCollector"));
        Driver.Until<ScrewCollector_UI_Popup_Special>(seconds: 1);
        UiPopupManager.Instance.HideAll();
        Driver.Wait(1);
        Driver.Tap(Driver.Until("ScrewCollectorSale"));
        Driver.Until<ScrewCollector_Sale_Popup>(seconds: 1);
    }
}
