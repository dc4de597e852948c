/*
 * Ties the sample interstitial, rewarded and banner formats to one mediation front. What is set
 * here or on a format is only recorded in one shared dictionary, which SetUp exposes and the
 * debugger report prints; none of it changes which ads are served. InitializeSdk answers a frame
 * later, and the formats do not wait for it.
 */
namespace Quabble.Platform;

/// <summary>A mediation network that serves sample ads, as the settings of each unit say.</summary>
public sealed class LocalAdMediation : IAdMediation
{
    private readonly OrderedDictionary<string, string> setUp = [];

    public LocalAdMediation()
    {
        Interstitial = new LocalFullScreenAds(setUp, isRewarded: false);
        Rewarded = new LocalFullScreenAds(setUp, isRewarded: true);
        Banner = new LocalBannerAds(setUp);
    }

    public event Action? SdkInitialized;

    public bool IsInitialized { get; private set; }

    public IFullScreenAds Interstitial { get; }

    public IFullScreenAds Rewarded { get; }

    public IBannerAds Banner { get; }

    public float ScreenDensity => SampleAds.Density;

    /// <summary>Everything that the network has been told, in that order.</summary>
    public IReadOnlyDictionary<string, string> SetUp => setUp;

    public void SetHasUserConsent(bool hasConsent) => setUp["consent"] = hasConsent.ToString();

    public void SetDoNotSell(bool doNotSell) => setUp["do not sell"] = doNotSell.ToString();

    public void SetTestDeviceAdvertisingIdentifiers(IReadOnlyList<string> ids) => setUp["test devices"] = ids.Count.ToString();

    public void SetExtraParameter(string name, string value) => setUp[name] = value;

    /// <summary>
    /// Key 3 with values 1 and 2, then key 5 with value 7, is recorded as "3:1,2 5:7".
    /// </summary>
    public void SetSegmentCollection(AdSegmentCollection collection) =>
        setUp["segments"] = string.Join(' ', collection.Segments.Select(segment => $"{segment.Key}:{string.Join(',', segment.Values)}"));

    public void InitializeSdk() => Delay.NextFrame(() =>
    {
        // Set before the event, so listeners already read true.
        IsInitialized = true;
        SdkInitialized?.Invoke();
    });

    public void ShowMediationDebugger() => SampleAds.Display?.ShowReport(
        "Sample Network",
        string.Join('\n', setUp.Select(entry => $"{entry.Key}: {entry.Value}").Prepend($"initialized: {IsInitialized}")));
}
