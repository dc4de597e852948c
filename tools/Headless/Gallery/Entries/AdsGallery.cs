/*
 * Brings up sample ads and the debugger overlay, one screen per entry. Entries build on one
 * another: RewardEarned continues from Rewarded, and the three debugger pages continue from
 * Overlay. BootWithAds comes first where an ad must already be loaded when it is asked for.
 */
namespace Quabble.Headless;

/// <summary>The sample ads and the SDK's overlays.</summary>
internal static class AdsGallery
{
    [GalleryEntry]
    private static void Rewarded()
    {
        BootWithAds();
        SdkBridge.ShowRewarded(null);
    }

    [GalleryEntry]
    private static void RewardEarned()
    {
        Rewarded();
        Driver.Tap("Ads.NextTip");
        Driver.Until("SampleAdCard/Done");
    }

    [GalleryEntry]
    private static void Interstitial()
    {
        BootWithAds();
        AdManager.ShowInterstitialAd("gallery", null, null);
        Driver.Until<SampleAdCard>();
    }

    [GalleryEntry]
    private static void Banner()
    {
        // Needs no explicit show call: being in a level at 12 is enough for the banner to come.
        Stage.InLevel(12);
        Driver.Until<SampleAdBanner>();
    }

    [GalleryEntry]
    private static void Overlay()
    {
        // Chosen before the boot, so that it already holds when the ads load.
        AdViewer.UseBidFloors();
        BootWithAds();
        Driver.Wait(3);
        SdkDebugger.Show();
    }

    [GalleryEntry]
    private static void Units()
    {
        Overlay();
        Driver.Tap("Show Debugger Panel");
    }

    [GalleryEntry]
    private static void Waterfalls()
    {
        Overlay();
        Driver.Tap("Waterfall Info");
    }

    [GalleryEntry]
    private static void ObjectDump()
    {
        Overlay();
        Driver.Tap("DebuggerElementField/AdService");
    }

    private static void BootWithAds()
    {
        Driver.Boot();
        AdViewer.WaitUntilLoaded();
    }
}
