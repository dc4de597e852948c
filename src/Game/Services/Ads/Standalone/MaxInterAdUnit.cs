/*
 * Drives one interstitial unit through the mediation's Interstitial network. InitializeInterAds
 * comes first, as it subscribes the handlers that run the callbacks; then LoadInterstitial, and
 * ShowInterstitialAd once IsInterAdReady is true. The network's events carry a unit id, and each
 * handler ignores ids other than its own.
 */
namespace Quabble.Services;

/// <summary>One interstitial unit that is loaded and shown by hand. It reports success as soon as its ad is on screen.</summary>
public sealed class MaxInterAdUnit(string interAdUnitId) : MaxAdUnitComponent
{
    /// <summary>
    /// Static, so units of this class share it: the last show sets the callback, whichever unit it
    /// came from.
    /// </summary>
    private static Action? interAdSucceededEvent;

    protected override string AdUnitId => interAdUnitId;

    protected override IFullScreenAds Network => PlatformServices.AdMediation.Interstitial;

    public string GetInterAdUnitId() => interAdUnitId;

    public bool IsInterAdReady() => Network.IsReady(interAdUnitId);

    public void InitializeInterAds()
    {
        Network.LoadFailed += OnInterstitialLoadFailedEvent;
        Network.Displayed += OnInterstitialDisplayedEvent;
    }

    public void LoadInterstitial(Action? onFail)
    {
        // Returning here drops onFail: it is neither kept nor called, so a caller must not wait
        // for it.
        if (SdkBridge.remove_ads || !NeedsAnAd)
            return;

        Request(Feature_Ads_Track.Ad_Format.inter, onFail);
        Log.Info("Load Inter ads:" + interAdUnitId);
    }

    public void ShowInterstitialAd(Action? onSucceeded)
    {
        // Set before Show, so that a display event raised during that call finds it.
        interAdSucceededEvent = onSucceeded;
        Network.Show(interAdUnitId);
        Log.Info("Show Inter ads:" + interAdUnitId);
    }

    private void OnInterstitialLoadFailedEvent(string adUnitId, AdError error)
    {
        if (adUnitId != interAdUnitId)
            return;

        ReportLoadFailure();
        Log.Info("Load Fail Inter ads:" + adUnitId);
    }

    private void OnInterstitialDisplayedEvent(string adUnitId, AdInfo ad)
    {
        if (adUnitId != interAdUnitId)
            return;

        Callbacks.Take(ref interAdSucceededEvent)?.Invoke();
        Log.Info("Displayed Inter ads:" + adUnitId);
    }
}
