namespace Quabble.Services;

/// <summary>Reports skins unlocked by an ad or a random draw.</summary>
public static class ShopTracker
{
    public static void TrackEvent(string productId) =>
        Tracker.LogEvent(new Feature_SHOP { action_name = Feature_SHOP.ACTION_NAME._purchase, product_id = productId });
}
