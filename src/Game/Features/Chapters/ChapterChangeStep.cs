/*
 * Plays the chapter change as one routine on the home screen, run in order: path to the level's
 * end, rewards, hole, announcement, map pack offer. Touch is unlocked for the reward popup and
 * locked again before the path moves on.
 */
namespace Quabble.Features;

/// <summary>The home screen's step at a chapter's end: its rewards, the fall through the hole, and the new chapter's name.</summary>
public static class ChapterChangeStep
{
    public static readonly HomeStep Step = new("ChapterChange", () => LevelVisualController.IsNewTheme, Change);

    private static int CurrentLevel => PersistentData.GetCurrentLevel();

    private static Routine Change(UiMenu menu)
    {
        var path = menu.LevelVisual;
        yield return Wait.Seconds(0.5f);
        yield return Wait.Callback(path.JumpToLevelEnd);
        yield return Wait.Seconds(0.5f);

        // Cleared before the rewards show, so the step's condition no longer holds if the routine
        // is cut short from here on.
        LevelVisualController.IsNewTheme = false;
        menu.SkipNextReaction();
        // The fallback passes the current level, already in the new chapter; GetQGameRewards steps
        // back one.
        var rewards = PathPrize.TakeOr(() => ChapterConfigs.Instance.GetQGameRewards(CurrentLevel));
        QPopupCollectRewardsFlyToButton.gInstance.ShowRewards(rewards, "ChapterComplete");
        menu.UnlockTouch();
        yield return UiMenu.Closing(QPopupCollectRewardsFlyToButton.gInstance);

        menu.LockTouch();
        yield return Wait.Callback(path.JumpToHole);
        menu.HideButtons();
        yield return Wait.Callback(path.JumpOutHole);

        var chapter = ChapterConfigs.Instance.GetBg(CurrentLevel);
        NewAnnouncement_Popup.gInstance.Show("NewChapter", chapter?.name ?? "");
        yield return UiMenu.Closing(NewAnnouncement_Popup.gInstance);
        yield return Wait.Seconds(0.5f);
        menu.ShowButtons();
        yield return Wait.For(NewMapPack_UI_Popup.ShowForNewChapter());
    }
}
