namespace Quabble.Platform;

/// <summary>The network for interstitials, rewarded ads and banner. It answers on the main thread, on a later frame.</summary>
public interface IAdMediation
{
    event Action? SdkInitialized;

    bool IsInitialized { get; }

    IFullScreenAds Interstitial { get; }

    IFullScreenAds Rewarded { get; }

    IBannerAds Banner { get; }

    /// <summary>Canvas pixels to one of the points that banners are measured in.</summary>
    float ScreenDensity { get; }

    void SetHasUserConsent(bool hasConsent);

    void SetDoNotSell(bool doNotSell);

    void SetTestDeviceAdvertisingIdentifiers(IReadOnlyList<string> ids);

    void SetExtraParameter(string name, string value);

    /// <summary>Counts only before <see cref="InitializeSdk"/>.</summary>
    void SetSegmentCollection(AdSegmentCollection collection);

    void InitializeSdk();

    /// <summary>Opens the network's own report for developers.</summary>
    void ShowMediationDebugger();
}
