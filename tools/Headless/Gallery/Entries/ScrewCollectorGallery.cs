namespace Quabble.Headless;

/// <summary>The screw collector's screens, in a Normal and a Special run.</summary>
internal static class ScrewCollectorGallery
{
    // A sale of a few hours, started as a run's second day starts it.
    private const int SaleSeconds = 12000;

    private static ScrewCollectorManager Collector => GameEventManager.ScrewCollector;

    [GalleryEntry]
    private static void HomeButton()
    {
        Running(ScrewCollectorManager.EventType.Normal);
        Driver.Until<UIButtonOpenScrewCollector>();
    }

    [GalleryEntry(Settle = 0.1f)]
    private static void InLevel()
    {
        Running(ScrewCollectorManager.EventType.Special);
        Driver.Tap("UiMenu/Play");
        Driver.Until(() => GameplayController.Instance is { IsPlaying: true }, "the level to start");
        foreach (var screw in GameplayController.Instance.currentPlayingLevel!.bolts.Where(screw => screw.IsToken).Take(2))
            ScrewCollector_TokenBag.gInstance!.FlyTokenVfxBurst(1, screw.Node);
        Driver.Wait(1.2f);
    }

    [GalleryEntry]
    private static void Normal()
    {
        Running(ScrewCollectorManager.EventType.Normal, tokens: 30);
        Driver.SetUp(() =>
        {
            Collector.ClaimRewardMilestone(1);
            Collector.ClaimRewardMilestone(2);
            Collector.ClaimChest();
        });
        Stage.MadeAtRest<ScrewCollector_UI_Popup>();
        ScrewCollector_UI_Popup.gInstance.SShow();
    }

    [GalleryEntry]
    private static void Special()
    {
        Running(ScrewCollectorManager.EventType.Special, tokens: 12);
        Stage.MadeAtRest<ScrewCollector_UI_Popup_Special>();
        ScrewCollector_UI_Popup_Special.gInstance.SShow();
    }

    [GalleryEntry]
    private static void Help()
    {
        Running(ScrewCollectorManager.EventType.Normal);
        ScrewCollector_Help_Popup.gInstance.SShow();
    }

    [GalleryEntry]
    private static void HelpSpecial()
    {
        Running(ScrewCollectorManager.EventType.Special);
        ScrewCollector_Help_Popup_Special.gInstance.SShow();
    }

    /// <summary>
    /// The sale opened by its button, after the home screen showed it once as it began: by then the home screen, at rest, has made it
    /// for that button.
    /// </summary>
    [GalleryEntry]
    private static void Sale()
    {
        Running(ScrewCollectorManager.EventType.Special);
        Driver.SetUp(() =>
        {
            ScrewCollector_Sale.Instance!.NewPack(SaleSeconds);
            ScrewCollectorRules.TakeFirstSale();
        });
        Stage.MadeAtRest<ScrewCollector_Sale_Popup>();
        ScrewCollector_Sale_Popup.gInstance.SShow();
    }

    /// <summary>At home at level 30, in a run whose popup has been seen, with a balance of tokens.</summary>
    private static void Running(ScrewCollectorManager.EventType type, int tokens = 0)
    {
        Stage.AtHome(30);
        Driver.Until(() => Collector.IsInitialised, "the screw collector to start");
        Collector.CheatEvent(type);
        Collector.SetShowPopupStart(true);
        Collector.SetShowTutorial(true);
        PersistentData.AddTokenEvent(tokens);
        Stage.CloseAll();
    }

    [GalleryEntry]
    private static void ChestTip()
    {
        Normal();
        Driver.Tap("ScrewCollector_UI_Popup/Chest1");
    }
}
