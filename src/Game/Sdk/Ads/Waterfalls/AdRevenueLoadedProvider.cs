/*
 * Keeps the worth of the last loaded interstitial and rewarded ad in preferences. Init subscribes
 * to the loads of all units, and each load overwrites the value of its format, while other formats
 * have no store and are only logged. MaxSegmentManager reads the values back when it chooses
 * waterfalls.
 */
using static System.FormattableString;

namespace Vexa;

/// <summary>Remembers the eCPM of each format's last loaded ad, which steers the next launch's waterfalls.</summary>
public static class AdRevenueLoadedProvider
{
    private static readonly VexaPrefs<double> LastInterstitialRevenueLoaded = new("last_interstitial_revenue_loaded", double.MinValue);
    private static readonly VexaPrefs<double> LastRewardedRevenueLoaded = new("last_rewarded_revenue_loaded", double.MinValue);

    public static void Init() => AdCallback.RegisterOnAdLoadedEvent(AdCallback.ANY_ID, OnAdLoaded);

    /// <summary>
    /// HasKey separates a stored value from none, so callers get null and not the double.MinValue
    /// default.
    /// </summary>
    public static double? GetLastRevenueLoaded(EAdFormat adFormat) => StoreOf(adFormat) is { HasKey: true } stored ? stored.Value : null;

    public static string GetDebugInfo()
    {
        Log.Info("AdRevenueLoadedProvider: GetDebugInfo");
        return Invariant($"Interstitial: {Shown(EAdFormat.Interstitial)}\nRewarded: {Shown(EAdFormat.RewardedVideo)}\n");

        static object Shown(EAdFormat format) => GetLastRevenueLoaded(format) ?? (object)"N/A";
    }

    private static void OnAdLoaded(EAdFormat adFormat, AdInfo adInfo)
    {
        Log.Info(Invariant($"AdRevenueLoadedProvider: OnAdLoaded: {adFormat} revenue: {adInfo.Revenue}"));
        // Revenue is for one impression, so 0.012 is stored as 12. The assignment is skipped when
        // StoreOf gives null.
        StoreOf(adFormat)?.Value = adInfo.Revenue * AdUnit.ImpressionsPerEcpm;
    }

    private static VexaPrefs<double>? StoreOf(EAdFormat format) => format switch
    {
        EAdFormat.Interstitial => LastInterstitialRevenueLoaded,
        EAdFormat.RewardedVideo => LastRewardedRevenueLoaded,
        _ => null,
    };
}
