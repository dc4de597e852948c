/*
 * Opens the shop at level 12 with its ad gifts either untouched or waiting out an interval.
 */
namespace Quabble.Headless;

internal static class AdGiftGallery
{
    [GalleryEntry]
    private static void Ready()
    {
        Stage.AtHome(12, coins: 1250);
        Driver.Tap("Shop");
    }

    [GalleryEntry]
    private static void Cooldown()
    {
        Stage.AtHome(12, coins: 1250);
        WatchAdsEarnCoin_Core.Gift.SetInterval(Clock.Now, TimeSpan.FromMinutes(90));
        WatchAdsEarnTicket_Core.Gift.SetInterval(Clock.Now, TimeSpan.FromMinutes(7));
        // Set after both intervals begin, so 88 and 5 minutes remain.
        Driver.Now += TimeSpan.FromMinutes(2);
        UiShop.ShowTicket();
    }
}
