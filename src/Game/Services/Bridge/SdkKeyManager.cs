/*
 * Maps each key name to its path in the settings. A value is looked up at each access and not
 * cached here, and an absent entry falls back to the empty text instead of null.
 */
namespace Quabble.Services;

/// <summary>The keys and ids of the game's ad and attribution accounts, read from the settings.</summary>
public static class SdkKeyManager
{
    /// <summary>
    /// The APPLOVIN names read the keys.mediation group.
    /// </summary>
    public static string APPLOVIN_SDK_KEY => Settings.Get("keys.mediation.sdkKey", "");

    public static string APPLOVIN_INTER => Settings.Get("keys.mediation.interstitial", "");

    public static string APPLOVIN_REWARDED => Settings.Get("keys.mediation.rewarded", "");

    public static string APPLOVIN_APPOPEN => Settings.Get("keys.mediation.appOpen", "");

    public static string APPLOVIN_BANNER => Settings.Get("keys.mediation.banner", "");

    /// <summary>
    /// The ADMOB names read a separate group, keys.direct, so the two sets of ids can be changed
    /// independently.
    /// </summary>
    public static string ADMOB_APPID => Settings.Get("keys.direct.appId", "");

    public static string ADMOB_BANNER => Settings.Get("keys.direct.banner", "");

    public static string ADMOB_APPOPEN => Settings.Get("keys.direct.appOpen", "");

    public static string ADMOB_INTER => Settings.Get("keys.direct.interstitial", "");

    public static string ADMOB_REWARDED => Settings.Get("keys.direct.rewarded", "");

    /// <summary>
    /// AdjustControl reads this on Awake, so the setting must be in place by then.
    /// </summary>
    public static string ADJUST_TOKEN => Settings.Get("attribution.appToken", "");
}
