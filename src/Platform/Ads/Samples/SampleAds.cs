namespace Quabble.Platform;

/// <summary>The screen that both stand-in networks share. A full-screen ad pauses and silences the game, as a real one does.</summary>
public static class SampleAds
{
    /// <summary>In canvas pixels.</summary>
    public const float BannerHeight = 150;

    internal const float Density = 3;

    internal static readonly AdError NoFill = new("No ad is available.", "No fill");
    internal static readonly AdError NotReady = new("No ad is loaded.");

    private const float LongestSeconds = 60;

    /// <summary>The game lends this; without it every show fails.</summary>
    public static IAdDisplay? Display { get; set; }

    /// <returns>Why the ad cannot be shown, or null when it is up.</returns>
    internal static AdError? Play(string unitId, bool isRewarded, Action onClick, Action<bool> onClosed)
    {
        if (Runtime.IsCovered)
            return new AdError("Another ad is being shown.");

        if (Display is null || SampleAdUnit.Of(unitId).FailsToDisplay)
            return new AdError("The ad could not be displayed.", "Display failed");

        float seconds = Math.Clamp(Settings.Get("ads.seconds", 5f), 0, LongestSeconds);
        Display.ShowFullScreen(new SampleAd(isRewarded, seconds, onClick, Close));
        Cover(true);
        return null;

        void Close(bool watched)
        {
            Cover(false);
            onClosed(watched);
        }
    }

    private static void Cover(bool isCovered)
    {
        Audio.Muted = isCovered;
        Runtime.SetCovered(isCovered);
    }
}
