/*
 * Stages the weekly event by writing its state straight into the manager and then having a screen
 * show it, through a refresh, a coroutine or a popup opened afterwards. Running comes first where
 * the week has to be open. Only the locked entry does without it: at its level 9 the event is
 * still shut.
 */
namespace Quabble.Headless;

/// <summary>The weekly event: its bar on the home screen, its lock and cleared faces, the list, the introduction and the level's bag.</summary>
internal static class WeeklyEventGallery
{
    private static WeeklyEventManager Weekly => GameEventManager.WeeklyEvent;

    [GalleryEntry]
    private static void WeeklyBar()
    {
        Running(17);
        Weekly.SetBarCount(3);
        WeeklyEventBarUI.Current?.Refresh();
    }

    [GalleryEntry]
    private static void WeeklyLocked() => Stage.AtHome(9);

    [GalleryEntry]
    private static void WeeklyCleared()
    {
        Running(17);
        // The loop takes its length from the configured milestones, so it clears them all whatever
        // their number.
        for (int i = 0; i < WeeklyEventManager.MileStoneCount(); i++)
            Weekly.IncreaseMileStone();
    }

    [GalleryEntry(Settle = 3)]
    private static void WeeklyCounting()
    {
        Running(17);
        Weekly.SetBarCount(8);
        // Gives the animation its two ends, 5 shown and 8 reached; both are set before the routine
        // starts.
        Weekly.SetBarTemp(5);
        App.StartRoutine(WeeklyEventBarUI.Current!.corouAnimateProgress());
        Driver.Wait(1.2f);
    }

    [GalleryEntry]
    private static void WeeklyList()
    {
        Running(17);
        Weekly.IncreaseMileStone();
        Weekly.IncreaseMileStone();
        WeeklyEvent_UI_PopupMain.gInstance.SShow();
    }

    [GalleryEntry]
    private static void WeeklyIntroduction()
    {
        Running(17);
        WeeklyEventUI_PopupIntroduce.gInstance.SShow();
    }

    [GalleryEntry(Settle = 2)]
    private static void WeeklyBagInLevel()
    {
        Running(17);
        GameController.Instance.PlayNormalLevel();
        Driver.Until(() => GameplayController.Instance.IsPlaying, "the level to start");
        // With no bag the entry carries on and shows the level alone.
        if (WeeklyEventCurrencyBag.gInstance is { } bag)
        {
            // The amount is written straight to the field, so the display and the event check are
            // run by hand after it.
            bag.barAmount = 4;
            bag.UpdateCoinDisplay();
            bag.CheckEvent();
        }
    }

    /// <summary>At home at a level with the week running and its introduction seen.</summary>
    private static void Running(int level)
    {
        Stage.AtHome(level);
        Driver.Until(() => Weekly.IsInitialised && Weekly.IsOpen(), "the week to open");
        Stage.CloseAll();
        Weekly.SetFirstTimeShowEvent(true);
        Driver.Wait(1.1f);
    }
}
