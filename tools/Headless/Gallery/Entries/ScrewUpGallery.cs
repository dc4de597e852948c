namespace Quabble.Headless;

/// <summary>The climb: its home button, the track at its start and on the way, a balloon popping, a checkpoint to collect and the lesson.</summary>
internal static class ScrewUpGallery
{
    private static ScrewUp_Core_Manager Climb => GameEventManager.ScrewUpEvent;

    [GalleryEntry]
    private static void ClimbButton()
    {
        Climbing(() => Climb.mileStoneConfigs[1].level);
        Driver.Until<ScrewUp_UI_ButtonOpen>();
    }

    [GalleryEntry]
    private static void ClimbFinished()
    {
        Climbing(() => Climb.mileStoneConfigs[1].level);
        Driver.Now += TimeSpan.FromDays(11);
        Driver.Until(() => Climb.GetCurrentState == eGameEventState.Extension, "the climb's last day");
        Driver.Until<ScrewUp_UI_ButtonOpen>();
    }

    [GalleryEntry]
    private static void ClimbStart()
    {
        Climbing(() => 0);
        ScrewUp_UI_PopupMain.gInstance.AnimateProgress();
    }

    [GalleryEntry(Settle = 4)]
    private static void ClimbTrack()
    {
        Climbing(() => 3, shown: 1);
        ScrewUp_UI_PopupMain.gInstance.AnimateProgress();
    }

    [GalleryEntry(Settle = 2)]
    private static void ClimbCollect()
    {
        Climbing(() => Climb.mileStoneConfigs[1].level);
        ScrewUp_UI_PopupMain.gInstance.AnimateProgress();
    }

    [GalleryEntry(Settle = 1)]
    private static void ClimbBalloonPops()
    {
        Climbing(() => Climb.mileStoneConfigs[1].level + 1);
        App.StartRoutine(ScrewUp_UI_PopupMain.gInstance.corouAnimatePopBallon());
    }

    [GalleryEntry(Settle = 8)]
    private static void ClimbIntroduction()
    {
        Climbing(() => 0);
        Climb.SetOpenPopupFirstTime(true);
        ScrewUp_UI_PopupMain.gInstance.AnimateProgress();
    }

    [GalleryEntry]
    private static void ClimbTutorial()
    {
        Climbing(() => 0);
        ScrewUp_UI_PopupTutorial.gInstance.SShow();
    }

    /// <summary>At home at level 17 with the climb running: the character shown at one climb level and standing at another.</summary>
    private static void Climbing(Func<int> climbLevel, int shown = -1)
    {
        Stage.AtHome(17);
        Driver.Until(() => Climb.IsInitialised && Climb.IsActive(), "the climb to open");
        UiPopupManager.Instance.HideAll();
        int level = climbLevel();
        Climb.SetOpenPopupFirstTime(false);
        Climb.SetLevel(shown < 0 ? level : shown);
        Climb.ResetTempLevelMove();
        Climb.ResetTempLevelButton();
        Climb.SetLevel(level);
        Climb.CheckCurrentMileStone();
        Climb.RestoreHealth();
    }
}
