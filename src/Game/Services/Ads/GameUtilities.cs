/*
 * Keeps two cooldowns for rewarded ads, one per reward type, and three stored counts of ads
 * watched. OnWatchRewardAds starts the matching cooldown with the length set for the player's
 * class and raises its count, while interstitials and app-open ads only raise theirs. Listeners
 * follow a cooldown through its start, tick and end events. The state is static, but the
 * component's Start must run at launch to resume the cooldowns and clear the counts on a new day.
 */
namespace Quabble.Services;

/// <summary>The rewarded ads' cooldowns and the day's ad counts, which the player's class sets limits on.</summary>
public sealed class GameUtilities : Component
{
    private static readonly PlayerPrefsValue<int> AdsRewardInDay = new("AdsRewardInDay", 0);
    private static readonly PlayerPrefsValue<int> AdsInterInDay = new("AdsInterInDay", 0);
    private static readonly PlayerPrefsValue<int> AdsRewardItemInDay = new("AdsRewardItemInDay", 0);

    /// <summary>
    /// The lambdas look the events up at each call, so later subscribers are heard. Passing the
    /// events themselves would hand over their value at this moment, when nobody has subscribed.
    /// </summary>
    private static readonly RewardCooldown cdRewardAds = new(
        "cdRewardAds", () => OnStartCDRewardAds?.Invoke(), left => OnCDRewardAds?.Invoke(left), () => OnEndCDRewardAds?.Invoke());

    private static readonly RewardCooldown cdRewardAdsItem = new(
        "cdRewardAdsItem",
        () => OnStartCDRewardAdsItem?.Invoke(),
        left => OnCDRewardAdsItem?.Invoke(left),
        () => OnEndCDRewardAdsItem?.Invoke());

    public static event Action? OnStartCDRewardAds;

    /// <summary>Raised each second with the seconds left.</summary>
    public static event Action<int>? OnCDRewardAds;

    public static event Action? OnEndCDRewardAds;

    public static event Action? OnStartCDRewardAdsItem;

    /// <inheritdoc cref="OnCDRewardAds"/>
    public static event Action<int>? OnCDRewardAdsItem;

    public static event Action? OnEndCDRewardAdsItem;

    /// <summary>Today's interstitials and app-open ads.</summary>
    public static int NAdsInter => AdsInterInDay.Value;

    public static int NAdsRewardInDay => AdsRewardInDay.Value;

    public static int NAdsRewardItemInDay => AdsRewardItemInDay.Value;

    public static bool IsCDRewardAds() => cdRewardAds.IsRunning;

    public static bool IsCDRewardAdsItem() => cdRewardAdsItem.IsRunning;

    public static int GetTimeCDRewardAds() => cdRewardAds.SecondsLeft;

    public static int GetTimeCDRewardAdsItem() => cdRewardAdsItem.SecondsLeft;

    public static void CDRewardAds(int seconds) => cdRewardAds.Begin(seconds);

    public static void CDRewardAdsItem(int seconds) => cdRewardAdsItem.Begin(seconds);

    public static void OnWatchInterAds() => AdsInterInDay.Value++;

    /// <summary>
    /// Each kind has its own cooldown and count, so watching one does not hold back the other; a
    /// kind that matches neither branch changes nothing.
    /// </summary>
    public static void OnWatchRewardAds(eAdsRewardType kind)
    {
        var script = UserDiversityManager.GetScriptUser();
        if (kind == eAdsRewardType.AdsRwNormal)
        {
            CDRewardAds(script.rewardAds.timeCdt);
            AdsRewardInDay.Value++;
        }
        else if (kind == eAdsRewardType.AdsRwItem)
        {
            CDRewardAdsItem(script.rewardAdsItem.timeCdt);
            AdsRewardItemInDay.Value++;
        }
    }

    protected override void Start() => LoadStateAds();

    // Only a launch begins a new day: a sitting that goes on past midnight keeps its counts.
    private static void LoadStateAds()
    {
        // Cooldowns resume whether or not the day is new; only the counts below depend on the
        // date.
        cdRewardAds.Resume();
        cdRewardAdsItem.Resume();
        if (PersistentData.IsNewDay)
            AdsRewardInDay.Value = AdsInterInDay.Value = AdsRewardItemInDay.Value = 0;
    }
}
