/*
 * Turns changes in the player's state into text properties and sends them through Tracker. Totals
 * for purchases and ad impressions live in Prefs and are raised before they are sent, so each
 * report carries the new total. Init starts a routine that watches the connection for as long as
 * the game runs, while TrackerController asks for the device properties once analytics is ready.
 */
using static Quabble.Services.USER_PROPERTIES_TYPE;

namespace Quabble.Services;

/// <summary>Keeps the player's analytics properties up to date. Its counters advance even while analytics is not ready.</summary>
public sealed class UserPropertyTracker : InitObject
{
    private const string IapValueKey = "UserProperty_TotalIapValue";
    private const string IapCountKey = "UserProperty_TotalIapCount";
    private const string RewardCountKey = "UserProperty_RewardImpressionCount";
    private const string InterstitialCountKey = "UserProperty_InterstitialImpressionCount";
    private const float ReachabilitySeconds = 10;

    public static float TotalIapValue => Prefs.GetFloat(IapValueKey);

    public static int TotalIapCount => Prefs.GetInt(IapCountKey);

    public static int RewardImpressionCount => Prefs.GetInt(RewardCountKey);

    public static int InterstitialImpressionCount => Prefs.GetInt(InterstitialCountKey);

    public static void SetUserLevel(int level) => Set(unlock_level, level);

    public static void SetUserStep(int number) => Set(step, number);

    public static void SetUserPlayTime(int minutes) => Set(time_play, minutes);

    public static void SetUserRemoveAds(bool isRemoved) => Set(status_remove_ads, isRemoved);

    public static void SetUserPropertyTicket(int balance) => App.SafeCall(() => Set(hard_currency_current, balance));

    /// <summary>
    /// Coins are the hard currency unless the script is Ticket, when they are the soft one.
    /// GetCurrencyScript also answers Ticket when its component is absent, so the property chosen
    /// depends on the scene.
    /// </summary>
    public static void SetUserPropertyCoin(int balance)
    {
        var isSoft = RemoteConfigCurrencySingleton.GetCurrencyScript() == eCurrencyScript.Ticket;
        Set(isSoft ? soft_currency_current : hard_currency_current, balance);
    }

    public static void OnIapPurchase(float dollars)
    {
        // The sum must be stored first, because TotalIapValue below reads it back from Prefs.
        Prefs.SetFloat(IapValueKey, TotalIapValue + dollars);
        var count = Increase(IapCountKey);
        // The cast drops the cents from the report only: two purchases of 4.99 are stored as about
        // 9.98 and sent as 9.
        Set(monet_iap_value, (int)TotalIapValue);
        Set(monet_iap, count);
    }

    /// <summary>
    /// Increase runs while the arguments are evaluated, so the count is stored before anything is
    /// sent.
    /// </summary>
    public static void CountRewardImpression() => Set(monet_reward_impression, Increase(RewardCountKey));

    public static void CountInterstitialImpression() => Set(monet_inter_impression, Increase(InterstitialCountKey));

    /// <summary>
    /// One guard covers the whole group: if reading a hardware value throws, the properties after
    /// it are skipped, but the caller goes on.
    /// </summary>
    public static void TrackUserPropertyDeviceInfo() => App.SafeCall(() =>
    {
        Set(device_ram, Hardware.MemoryMegabytes);
        Set(device_chip, Hardware.Processor);
        Set(device_dpi, Hardware.ScreenDpi);
        Set(device_capacity, Hardware.StorageGibibytes);
    });

    public override void Init(float offlineSeconds) => App.StartRoutine(CheckInternet());

    private static Routine CheckInternet()
    {
        // Null equals neither true nor false, so the first check, ten seconds after the start,
        // reports whatever it finds. Later checks report only a change.
        bool? reported = null;
        while (true)
        {
            yield return Wait.RealSeconds(ReachabilitySeconds);

            var isReachable = Device.IsOnline;
            if (isReachable != reported)
                Set(status_internet, isReachable ? "_1" : "_0");
            reported = isReachable;
        }
    }

    private static int Increase(string key)
    {
        var count = Prefs.GetInt(key) + 1;
        Prefs.SetInt(key, count);
        return count;
    }

    /// <summary>
    /// Each value is sent as its text, so a true flag arrives as "True".
    /// </summary>
    private static void Set(USER_PROPERTIES_TYPE property, object value) =>
        Tracker.SetUserProperties(new USER_PROPERTIES(property, $"{value}"));
}
