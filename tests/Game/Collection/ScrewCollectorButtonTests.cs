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

    // After a run whose tokens can still buy a milestone, the sale stays without an offer: its button names its goods instead of a
    // time of zero, and its packs show the token's picture.
    [GameFact]
    public void AfterTheRunTheSaleButtonNamesItsGoodsAndItsPacksShowTheToken()
    {
        Stage.AtHome(30);
        Driver.Until(() => Collector.IsInitialised, "the screw collector to start");
        Collector.CheatEvent(ScrewCollectorManager.EventType.Special);
        Collector.SetShowPopupStart(true);
        Collector.SetShowTutorial(true);
        PersistentData.AddTokenEvent(Collector.MilstoneRws[0].mileStone);
        Collector.SetCurrentState(eGameEventState.Locked);
        Assert.True(Collector.IsForceEndEvent());
        Playing.UntilHomeIsFree();
        UiPopupManager.Instance.HideAll();

        var button = Driver.Until("ScrewCollectorSale");
        Driver.Wait(1.5f);
        Assert.Equal(Localization.Get(UIButtonOpenScrewCollectorSale.WithoutOfferKey), button.GetInChildren<Label>()!.Text);

        Driver.Tap(button);
        var sale = Driver.Until<ScrewCollector_Sale_Popup>(seconds: 1);
        Driver.Wait(1);
        var tokens = sale.Node.GetAllInChildren<QGameRewardRender>().Where(render => render.reward?.prizeType == eGameReward.TokenEvent);
        Assert.NotEmpty(tokens);
        var token = Collector.Config.TokenSprite;
        Assert.All(tokens, render => Assert.Contains(render.Node.GetAllInChildren<Image>(), image => image.Sprite == token));
    }
}
