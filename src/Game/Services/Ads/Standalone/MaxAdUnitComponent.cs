/*
 * Holds the load half of a directly driven ad unit: the subclass names the unit and its network,
 * checks NeedsAnAd, then calls Request. The subclass also listens to the network's events and
 * calls ReportLoadFailure when its own unit fails.
 */
namespace Quabble.Services;

/// <summary>What the two stand-alone ad units share: they drive one unit of the network directly, without a provider.</summary>
public abstract class MaxAdUnitComponent : Component
{
    /// <summary>
    /// Belongs to the latest request: a new one replaces it, and the earlier callback is then not
    /// called.
    /// </summary>
    private Action? _onLoadFail;

    protected abstract string AdUnitId { get; }

    protected abstract IFullScreenAds Network { get; }

    protected bool NeedsAnAd => PlatformServices.AdMediation.IsInitialized && !Network.IsReady(AdUnitId);

    public static bool CheckInternet() => Device.IsOnline;

    protected void Request(Feature_Ads_Track.Ad_Format format, Action? onFail)
    {
        // Stored before Load, so that a failure raised during that call finds it.
        _onLoadFail = onFail;
        Network.Load(AdUnitId);
        Tracker.LogEvent(new Feature_Ads_Track
        {
            action_name = Feature_Ads_Track.ACTION_NAME.request,
            ad_format = format,
            ad_platform = Feature_Ads_Track.Ad_Platform.AppLovin,
            status_internet = TrackingScript_AdTrack.StatusInternet,
        });
    }

    protected void ReportLoadFailure() => Callbacks.Take(ref _onLoadFail)?.Invoke();
}
