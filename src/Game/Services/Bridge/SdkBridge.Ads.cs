namespace Quabble.Services;

// The ad requests. The user class's script decides here whether an interstitial may be asked for at all.
public sealed partial class SdkBridge
{
    private const int DefaultEndLevelInterval = 3;

    private static int endLevelCount;

    /// <summary>Whether the player's class allows one more interstitial or app-open ad at this level today.</summary>
    public static bool IsInterstitialAllowed => UserDiversityManager.GetScriptUser().interAds.IsValid(GetLevel(), GameUtilities.NAdsInter);

    /// <summary>A refusal runs <paramref name="onClose"/> alone; a shown ad runs it and then <paramref name="onDone"/>.</summary>
    public static void ShowInterstitial(Action? onClose = null, Action? onDone = null, string position = "")
    {
        if (!IsInterstitialAllowed)
        {
            Log.Info("Show Inter Fail: don't condition config InterAds");
            onClose?.Invoke();
            return;
        }

        AdManager.ShowInterstitialAd(position, onClose, () => OnInterstitialWatched(onDone));
    }

    /// <summary>Asks for an interstitial at every few level ends, and after a refusal at each one until an ad is shown.</summary>
    public static void ShowInterstitialEndLevel(Action? onClose = null, Action? onDone = null, string position = "")
    {
        if (!int.TryParse(GetRemoteConfigData("show_inter_end_level_interval", ""), out var interval))
            interval = DefaultEndLevelInterval;

        if (++endLevelCount < interval)
            onClose?.Invoke();
        else
            ShowInterstitial(onClose, RestartCount, position);

        void RestartCount()
        {
            endLevelCount = 0;
            onDone?.Invoke();
        }
    }

    /// <summary>The screen that offers the reward has already applied the script's limits and cooldown.</summary>
    public static void ShowRewarded(
        Action? onDone, Action? onFail = null, string position = "", eAdsRewardType rewardType = eAdsRewardType.AdsRwNormal) =>
        AdManager.ShowRewardedAd(position, () => OnRewardedWatched(onDone, rewardType), onFail);

    public static void ShowBanner() => AdManager.ShowBanner();

    public static void HideBanner() => AdManager.HideBanner();

    public static void DestroyBanner() => App.SafeCall(() =>
    {
        AdsManagerAdmob.DestroyBannerAd();
        AdManager.DestroyBanner();
    });

    private static void OnInterstitialWatched(Action? onDone)
    {
        onDone?.Invoke();
        GameUtilities.OnWatchInterAds();
        AdjustEventTracking.OnForceAdsSuccess();
        UserPropertyTracker.CountInterstitialImpression();
    }

    private static void OnRewardedWatched(Action? onDone, eAdsRewardType rewardType)
    {
        onDone?.Invoke();
        GameUtilities.OnWatchRewardAds(rewardType);
        AdjustEventTracking.OnRewardedAdsSuccess();
        UserPropertyTracker.CountRewardImpression();
    }
}
