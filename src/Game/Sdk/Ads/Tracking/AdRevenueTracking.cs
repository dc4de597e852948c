/*
 * Turns a network's revenue events into reports, each tagged with the format whose event raised
 * it. Listen subscribes, and ImpressionSuccessEvent builds one parameter list and sends it on.
 */
namespace Vexa;

/// <summary>Reports every paid impression to analytics, to attribution and on the event bus.</summary>
public static class AdRevenueTracking
{
    /// <summary>
    /// Each call adds another set of handlers, so a second call for the same network would report
    /// each impression twice.
    /// </summary>
    public static void Listen(IAdMediation network)
    {
        network.Interstitial.RevenuePaid += (_, ad) => ImpressionSuccessEvent(ad, EAdFormat.Interstitial);
        network.Rewarded.RevenuePaid += (_, ad) => ImpressionSuccessEvent(ad, EAdFormat.RewardedVideo);
        network.Banner.RevenuePaid += (_, ad) => ImpressionSuccessEvent(ad, EAdFormat.Banner);
    }

    public static void ImpressionSuccessEvent(AdInfo? ad, EAdFormat format)
    {
        if (ad is null)
            return;

        // The position is read when the revenue arrives, not when the ad was requested; banners
        // send a blank one.
        AnalyticsParameter[] parameters =
        [
            new("ad_platform", "APPLOVIN"),
            new("currency", "usd"),
            new("value", ad.Revenue),
            new("ad_unit_name", ad.AdUnitIdentifier),
            new("ad_network", ad.NetworkName),
            new("ad_format", format.ToTrackingString()),
            new("placement", format == EAdFormat.Banner ? "" : AdStatic.GetAdsPosition()),
            new("ad_unit_network_id", ad.NetworkPlacement),
        ];
        // Without an analytics service both log calls are skipped, but attribution and the event
        // bus still get the impression.
        var analytics = IFirebaseTracking.Global;
        analytics?.LogEvent("paid_ad_impression", parameters);
        analytics?.LogEvent("ad_impression", parameters);
        PlatformServices.Attribution.TrackAdRevenue(new AdRevenue("applovin_max_sdk", ad.Revenue, "USD")
        {
            Network = ad.NetworkName,
            Unit = ad.AdUnitIdentifier,
            Placement = format.ToTrackingString(),
        });
        new MaxAdImpressionEvent(ad, format).Raise();
    }
}
