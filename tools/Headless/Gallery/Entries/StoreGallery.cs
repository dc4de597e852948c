/*
 * Boots, waits for the store to be ready, then starts a purchase with SdkBridge.RemoveAds as its
 * callback.
 */
namespace Quabble.Headless;

internal static class StoreGallery
{
    [GalleryEntry]
    private static void TestStore()
    {
        Driver.Boot();
        Driver.Until(IAPControl.IsInitialized, "the store");
        IAPControl.BuyProduct(IAPConfig.Load("RemoveAdsPack"), SdkBridge.RemoveAds);
    }
}
