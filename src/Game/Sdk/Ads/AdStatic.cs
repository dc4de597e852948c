namespace Vexa;

/// <summary>The ad state that the whole SDK shares.</summary>
public static class AdStatic
{
    private const float NotReadyWindowSeconds = 5;

    private static float _lastTimeRaiseAdShowFailNotReady;

    public static EAdProvider CurrentAdProvider { get; private set; }

    /// <summary>The placement of the last request for a full-screen ad.</summary>
    public static string CurrentAdPosition { get; private set; } = "";

    public static EAdFormat CurrentAdFormat { get; private set; }

    public static bool IsFullscreenAdsShowing { get; set; }

    /// <summary>The game's last word on the banner. It is usually said before there is one, and is honoured when there is.</summary>
    public static bool IsBannerWanted { get; set; }

    public static void SetAdProvider(EAdProvider provider)
    {
        CurrentAdProvider = provider;
        try
        {
            AdProviderPropertyTracking.TrackAdProvider(provider);
        }
        catch (Exception error)
        {
            Log.Warning("Failed to track ad provider: " + error.Message);
        }
    }

    public static void SetCurrentAdPosition(string position, EAdFormat format) => (CurrentAdPosition, CurrentAdFormat) = (position, format);

    public static string GetAdsPosition() => CurrentAdFormat is EAdFormat.Interstitial or EAdFormat.RewardedVideo ? CurrentAdPosition : "";

    /// <summary>Reports an ad that was asked for in vain. All formats share one window, so that repeated taps count once.</summary>
    public static void RaiseAdShowFailNotReady(string position, EAdFormat format)
    {
        if (Time.Game - _lastTimeRaiseAdShowFailNotReady < NotReadyWindowSeconds)
            return;

        _lastTimeRaiseAdShowFailNotReady = Time.Game;
        AdTrack.TrackAdShowFailNotReadyEvent(position, format);
        AdTrack.StartOpportunity(format);
    }
}
