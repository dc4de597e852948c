/*
 * Shows screens that stand apart from levels and events, such as the VIP passes, the leaderboard,
 * gift codes and the rating. Many entries begin with `GoHome`; state that home must find on
 * arrival, such as a country, is set before it. Some entries continue another: `RatingThanks` runs
 * through `RatingFeedback` and `Rating`, so a change to an early step alters the later pictures
 * too.
 */
namespace Quabble.Headless;

internal static class ExtrasGallery
{
    [GalleryEntry]
    private static void VipPasses()
    {
        VipManager.PurchaseVip7Day();
        GoHome();
        UiShop.ShowVip();
    }

    [GalleryEntry]
    private static void VipHome()
    {
        Stage.AtHome(12);
        // Bought with home already on screen, so the button has to appear afterwards and is waited
        // for.
        VipManager.PurchaseVip30Day();
        Driver.Until<UiButtonVipMember>();
    }

    [GalleryEntry]
    private static void VipReward()
    {
        VipManager.PurchaseVip7Day();
        // Two days on, the seven-day pass is still running. The launch then brings up the reward
        // by itself; nothing here opens it.
        Driver.Now += TimeSpan.FromDays(2);
        Stage.LaunchHome(17);
        Driver.Until<PopupVipReward>();
    }

    [GalleryEntry]
    private static void VipBought()
    {
        GoHome();
        VipPassPurchaseListener.OnPurchase(true);
    }

    [GalleryEntry]
    private static void VipDeclined()
    {
        GoHome();
        VipPassPurchaseListener.OnPurchase(false);
    }

    [GalleryEntry]
    private static void Leaderboard()
    {
        Settings.Override("location.country", "GB");
        GoHome();
        // Ranks is tapped only after loading has ended, so the page does not open on an unfinished
        // leaderboard.
        Driver.Until(() => LeaderboardManager.IsLeaderboardLoaded, "the leaderboard");
        Driver.Tap("Ranks");
    }

    [GalleryEntry]
    private static void LeaderboardPlayers()
    {
        Leaderboard();
        Driver.Tap("Leaderboard.Players");
    }

    [GalleryEntry]
    private static void GiftCode()
    {
        GoHome();
        GiftCode_UI_Popup.gInstance.SShow();
        Driver.Type("SCREWS\n");
    }

    [GalleryEntry]
    private static void SurpriseGift()
    {
        Settings.Override("location.country", "BR");
        // Country and level are in place before the boot, since the popup is left to open by
        // itself during it.
        PersistentData.SetLevelUp(5);
        Driver.Boot();
        Driver.Until<SupriseGift_UI_Popup>();
    }

    [GalleryEntry]
    private static void Rename()
    {
        GoHome();
        UserIdentifyManager.CheckSetNameFirstTime(null);
    }

    [GalleryEntry]
    private static void Rating()
    {
        GoHome();
        RateGameController.Instance.ShowRateGame();
    }

    [GalleryEntry]
    private static void RatingFeedback()
    {
        Rating();
        Driver.Tap("Star3");
        Driver.Until<PopupRate2>();
    }

    [GalleryEntry]
    private static void RatingThanks()
    {
        RatingFeedback();
        Driver.Tap("Rate.Feedback.Send");
    }

    private static void GoHome() => Stage.AtHome(17);
}
