namespace Quabble.Platform;

/// <summary>Draws what the stand-in ad networks have to show.</summary>
public interface IAdDisplay
{
    /// <summary>Covers the screen with the ad until the player closes it.</summary>
    void ShowFullScreen(SampleAd ad);

    /// <summary>Puts up the banner, <see cref="SampleAds.BannerHeight"/> high, unless it is up already.</summary>
    void ShowBanner(Action onClick);

    void HideBanner();

    /// <summary>Shows a text that is meant for developers.</summary>
    void ShowReport(string title, string text);
}
