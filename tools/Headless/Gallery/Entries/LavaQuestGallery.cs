/*
 * Opens the quest's popups over home at level 26, after `Stage.CloseAll` has cleared whatever home
 * brought up. `LavaPlayersArriving` goes a step further: it runs `LavaStart` and taps Start, so it
 * depends on that popup's name and button.
 */
namespace Quabble.Headless;

/// <summary>The lava quest's screens, which no rule of the game opens yet.</summary>
internal static class LavaQuestGallery
{
    [GalleryEntry]
    private static void LavaStart()
    {
        Stage.AtHome(26);
        Stage.CloseAll();
        LavaQuest_Start_Popup.gInstance.SShow();
    }

    [GalleryEntry(Settle = 4)]
    private static void LavaPlayersArriving()
    {
        LavaStart();
        Driver.Tap("LavaQuest_Start_Popup/Start");
    }

    /// <summary>
    /// Opens the race directly, without passing through the start popup.
    /// </summary>
    [GalleryEntry(Settle = 2)]
    private static void LavaRace()
    {
        Stage.AtHome(26);
        Stage.CloseAll();
        LavaQuest_UI_Popup.gInstance.SShow();
    }

    [GalleryEntry]
    private static void LavaTutorial()
    {
        Stage.AtHome(26);
        Stage.CloseAll();
        LavaQuest_Tut_Popup.gInstance.SShow();
    }

    [GalleryEntry]
    private static void LavaWin()
    {
        Stage.AtHome(26);
        Stage.CloseAll();
        LavaQuest_WinRace_Popup.gInstance.SShow();
    }
}
