/*
 * Hands lists of rewards to two popups over the home screen: one whose rewards fly to a button,
 * with an optional title key, and one that plays them on the spot.
 */
namespace Quabble.Headless;

internal static class RewardGallery
{
    [GalleryEntry(Settle = 2.5f)]
    private static void FlyToButton()
    {
        Stage.AtHome(12);
        // Counted rewards take a number, while skins and frames take an id as a string: the
        // frame's "7" names a frame and is no amount.
        QPopupCollectRewardsFlyToButton.gInstance.ShowRewards(
        [
            new(eGameReward.Coin, 2500), new(eGameReward.Ticket, 5), new(eGameReward.Hammer, 3), new(eGameReward.SkinBg, "Bg3"),
            new(eGameReward.SkinBoard, "Board2"), new(eGameReward.SkinCharacter, "Character_7"), new(eGameReward.Frame, "7"),
            new(eGameReward.RemoveAds, 1),
        ]);
    }

    /// <summary>The prize of a finished chapter, under its own title.</summary>
    [GalleryEntry]
    private static void ChapterComplete()
    {
        Stage.AtHome(12);
        QPopupCollectRewardsFlyToButton.gInstance.ShowRewards([new(eGameReward.Coin, 500), new(eGameReward.Hammer, 1)], "ChapterComplete");
    }

    [GalleryEntry]
    private static void OnTheSpot()
    {
        Stage.AtHome(12);
        QPopupCollectRewardUIVfx.gInstance.ShowRewards([new(eGameReward.Coin, 300), new(eGameReward.Unscrew, 2)]);
    }
}
