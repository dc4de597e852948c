/*
 * Puts the crown tournament into one state after another and opens the popup that belongs to it.
 * Entries start from `Running`, or from `Joined` where the player takes part, and some then push
 * `Driver.Now` forward from `RunDay` to let the ranking age or the run end. The streak entries use
 * the same running tournament as their setting.
 */
namespace Quabble.Headless;

// Day 7 of the cycle, inside the shipped calendar's second window.
internal static class CrownTournamentGallery
{
    private const string RunDay = "2026-12-29T12:00:00Z";

    // The level at which the entries find the tournament open.
    private const int Level = 30;

    private static CrownTournament_Core Tournament => GameEventManager.CrownTournamentManager;

    [GalleryEntry(Clock = RunDay)]
    private static void HomeButton()
    {
        Running();
        Tournament.SetShowTutorial(true);
        Driver.Until<CrownTournament_UI_ButtonOpen>();
    }

    [GalleryEntry(Clock = RunDay)]
    private static void Start()
    {
        Running();
        CrownTournament_UI_PopupStart.gInstance.SShow();
    }

    [GalleryEntry(Clock = RunDay)]
    private static void Tutorial()
    {
        Running();
        UserIdentifyManager.SetFirstTimeSetName();
        CrownTournament_UI_PanelMain.gInstance.SShow();
        Driver.Until<CrownTournament_UI_PopupTutorial>();
    }

    [GalleryEntry(Clock = RunDay, Settle = 3)]
    private static void Leaderboard()
    {
        Joined();
        Tournament.AddScore(40);
        // Moves the clock to 18:00 on 30 December before the bots are ranked again, so the ranking
        // is refreshed for that later time and not for the start.
        Driver.Now += TimeSpan.FromHours(30);
        Tournament.RefreshBotRank();
        CrownTournament_UI_PanelMain.gInstance.SShow();
    }

    [GalleryEntry(Clock = RunDay, Settle = 3)]
    private static void Prize()
    {
        Joined();
        Tournament.AddScore(260);
        Driver.Now += TimeSpan.FromDays(4);
        // Four days on it is noon on 2 January, but the panel opens only once the tournament
        // itself reports a reward, as the collect popup awaited below depends on it.
        Driver.Until(() => Tournament.IsTournamentReward, "the run to end");
        CrownTournament_UI_PanelMain.gInstance.SShow();
        Driver.Until<CrownTournament_UI_PopUpCollectReward>();
    }

    [GalleryEntry(Clock = RunDay)]
    private static void End()
    {
        Joined();
        // Ends the run as `Prize` does, but with no score added, and opens the end popup directly
        // instead of going through the panel.
        Driver.Now += TimeSpan.FromDays(4);
        Driver.Until(() => Tournament.IsTournamentReward, "the run to end");
        CrownTournament_UI_PopupEnd.gInstance.SShow();
    }

    [GalleryEntry(Clock = RunDay, Settle = 1)]
    private static void StreakDialog()
    {
        // Set before the tournament is staged. The two streak steps follow it but precede `SShow`,
        // so the start dialog opens with the streak in place.
        CrownRushSystem.SetOpenFirstTime(true);
        Running();
        CrownRushSystem.IncreaseStreak();
        CrownRushSystem.IncreaseStreak();
        PopupStartGame.gInstance.SShow();
        Driver.Wait(1);
        Driver.Tap("CrownTournamentInfo");
    }

    [GalleryEntry(Clock = RunDay)]
    private static void StreakInfo()
    {
        Running();
        PopupCrownRushInfo.gInstance.SShow();
    }

    private static void Running() => Stage.InTournament(Tournament, Level);

    private static void Joined() => Stage.JoinedTournament(Tournament, Level);
}
