namespace Vexa;

/// <summary>The names that analytics knows the ad formats by.</summary>
public static class EAdFormatExtension
{
    public static string ToTrackingString(this EAdFormat format) => format switch
    {
        EAdFormat.Interstitial => "interstitial",
        EAdFormat.RewardedVideo => "rewarded_video",
        EAdFormat.Banner => "banner",
        EAdFormat.AppOpen => "open_ad",
        _ => "unknown",
    };
}
