/*
 * Shows the airship race from its home button to its result. Entries start from Running, where the
 * race is open but not joined, or from Racing, which also puts the player in it. Score and clock
 * then decide the outcome, so they are set before the panel or popup that reads them is shown.
 */
namespace Quabble.Headless;

internal static class AirshipRaceGallery
{
    private static AirshipRaceManager Race => GameEventManager.AirshipRace;

    [GalleryEntry]
    private static void HomeButton()
    {
        Running();
        // Marks the tutorial as shown; the Tutorial entry leaves this out, and there a tap on the
        // button leads to the tutorial.
        Race.SetShowTutorial(true);
        Driver.Until<AirshipRace_UI_ButtonOpen>();
    }

    [GalleryEntry]
    private static void Start()
    {
        Running();
        AirshipRace_UI_PopupStart.gInstance.SShow();
    }

    [GalleryEntry]
    private static void Tutorial()
    {
        Running();
        Driver.Tap("AirshipRace");
        Driver.Until<AirshipRace_UI_PopupTutorial>();
    }

    [GalleryEntry(Settle = 3)]
    private static void Panel()
    {
        Racing();
        Race.AddScore(1);
        Driver.Now += TimeSpan.FromMinutes(5);
        AirshipRace_UI_PanelMain.gInstance.SShow();
    }

    [GalleryEntry(Settle = 4)]
    private static void Won()
    {
        Racing();
        // Three points win the race; Lost stops at two and lets 20 minutes pass, so that others
        // finish first.
        Race.AddScore(3);
        AirshipRace_UI_PanelMain.gInstance.SShow();
        Driver.Until<QPopupCollectRewardUIVfx>();
    }

    [GalleryEntry]
    private static void WonNext()
    {
        Won();
        Driver.Wait(2);
        Driver.Tap("Continue");
        Driver.Until<AirshipRace_UI_PopupWin>();
    }

    [GalleryEntry(Settle = 4)]
    private static void Lost()
    {
        Racing();
        Race.AddScore(2);
        Driver.Now += TimeSpan.FromMinutes(20);
        AirshipRace_UI_PanelMain.gInstance.SShow();
        Driver.Until<AirshipRace_UI_PopupLose>();
    }

    [GalleryEntry]
    private static void Decided()
    {
        Racing();
        Race.AddScore(3);
        AirshipRace_UI_PopupEndRace.gInstance.SShow();
    }

    [GalleryEntry]
    private static void Standings()
    {
        Racing();
        Race.AddScore(1);
        Driver.Now += TimeSpan.FromMinutes(6);
        // Moving the clock alone is not relied on here: the bots are brought up to the new time
        // before the popup shows the standings.
        Race.UpdateBotsProgress();
        PopupStartGame.gInstance.SShow();
    }

    [GalleryEntry]
    private static void Invitation()
    {
        Running();
        PopupStartGame.gInstance.SShow();
    }

    /// <summary>At home at level 17, with the race running and not yet opened.</summary>
    private static void Running()
    {
        Stage.AtHome(17);
        Driver.Until(() => Race.IsInitialised && Race.IsActive(), "the race to open");
        // Clears whatever the home screen popped up by itself, which would otherwise cover the
        // screen wanted.
        Stage.CloseAll();
    }

    /// <summary>The same, with the player in a race that started just now.</summary>
    private static void Racing()
    {
        Running();
        UserIdentifyManager.SetFirstTimeSetName();
        Race.SetShowTutorial(true);
        // Starts the player's race at the current clock, so callers must move Driver.Now after
        // Racing, not before.
        Race.SetTimeStartLv();
    }
}
