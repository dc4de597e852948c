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
        Climbing(() => 3, shown: () => 1);
        ScrewUp_UI_PopupMain.gInstance.AnimateProgress();
    }

    /// <summary>Half way up, the checkpoints below collected: the view has moved on to the three from the one under the climber.</summary>
    [GalleryEntry(Settle = 4)]
    private static void ClimbMiddle()
    {
        Climbing(() => Climb.mileStoneConfigs[3].level + 2, shown: () => Climb.mileStoneConfigs[3].level - 1);
        CollectBelow(Climb.mileStoneConfigs[3].level);
        ScrewUp_UI_PopupMain.gInstance.AnimateProgress();
    }

    /// <summary>At the top, every checkpoint but the last collected, and the last one's button up.</summary>
    [GalleryEntry(Settle = 4)]
    private static void ClimbTop()
    {
        Climbing(() => ScrewUp_Core_Manager.MAX_LEVEL, shown: () => ScrewUp_Core_Manager.MAX_LEVEL - 2);
        CollectBelow(ScrewUp_Core_Manager.MAX_LEVEL - 1);
        ScrewUp_UI_PopupMain.gInstance.AnimateProgress();
    }

    /// <summary>Caught mid-climb: the climber on its way from one ledge up to the next, its level counting up on the column.</summary>
    [GalleryEntry(Settle = 1.4f)]
    private static void ClimbRising()
    {
        Climbing(() => Climb.mileStoneConfigs[3].level + 2, shown: () => Climb.mileStoneConfigs[2].level);
        CollectBelow(Climb.mileStoneConfigs[2].level);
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

    private static void CollectBelow(int level)
    {
        foreach (var checkpoint in Climb.mileStoneConfigs.Where(entry => entry.step > 0 && entry.level <= level))
            Climb.SetCollectedLevel(checkpoint.level);
    }

    /// <summary>At home at level 17 with the climb running: the character shown at one climb level and standing at another.</summary>
    private static void Climbing(Func<int> climbLevel, Func<int>? shown = null)
    {
        Stage.AtHome(17);
        Driver.Until(() => Climb.IsInitialised && Climb.IsActive(), "the climb to open");
        Stage.CloseAll();
        int level = climbLevel();
        Climb.SetOpenPopupFirstTime(false);
        Climb.SetLevel(shown?.Invoke() ?? level);
        Climb.ResetTempLevelMove();
        Climb.ResetTempLevelButton();
        Climb.SetLevel(level);
        Climb.CheckCurrentMileStone();
        Climb.RestoreHealth();
    }
}
