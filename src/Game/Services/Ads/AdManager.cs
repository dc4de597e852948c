using Quabble.UI;

namespace Quabble.Services;

/// <summary>Starts the ad service, and surrounds each request to it with the cooldown, the overlay and the block on app-open ads.</summary>
public sealed class AdManager : SingletonBehaviour<AdManager>
{
    public const string Total_Revenue = "Total_Revenue";
    public const string TaichiTroasCache = "TaichiTroasCache";

    private const float StartWaitSeconds = 2;
    private const int ExtraStartWaits = 3;
    private const float OverlaySeconds = 1;

    private bool wasBannerShowing;

    /// <summary>Raised in the frame in which the banner comes or goes.</summary>
    public static event Action? onBannerAdsChange;

    /// <summary>False from the moment an interstitial is accepted until its cooldown ends.</summary>
    public static bool doneAdsInterval { get; private set; } = true;

    /// <summary>Null until the services wake.</summary>
    public static IAdService? AdService => IAdService.Exist ? IAdService.Global : null;

    public static bool IsBannerShowing => AdService?.IsBannerShowing() ?? false;

    public static bool CanInitAdService => IRemoteConfig.Exist && IFirebaseTracking.Exist;

    /// <summary>In canvas pixels.</summary>
    public static float GetBannerHeight() =>
        PlatformServices.AdMediation.Banner.AdaptiveHeight * PlatformServices.AdMediation.ScreenDensity;

    /// <summary><paramref name="onClosed"/> always runs; <paramref name="onSucceeded"/> follows it unless the ad was refused.</summary>
    public static void ShowInterstitialAd(string position, Action? onClosed, Action? onSucceeded)
    {
        if (SdkBridge.remove_ads)
        {
            Refuse("removed ads");
        }
        else if (!doneAdsInterval)
        {
            Refuse("inter not cooldown");
        }
        else if (AdService is not { } service || !service.IsInterstitialReady())
        {
            Refuse("inter not load");
            AdStatic.RaiseAdShowFailNotReady(position, EAdFormat.Interstitial);
        }
        else
        {
            doneAdsInterval = false;
            AdsManagerAdmob.blockAppOpenAd = true;
            App.StartRoutine(AnnounceAndShow(service, position, onClosed, onSucceeded));
        }

        void Refuse(string reason)
        {
            Log.Info("Show Inter Fail: " + reason);
            onClosed?.Invoke();
        }
    }

    /// <summary>An ad that is closed early, or fails to display, runs neither action.</summary>
    public static void ShowRewardedAd(string position, Action? onSucceeded, Action? onFailed)
    {
        if (AdService is { } service && service.IsRewardedVideoReady())
        {
            AdsManagerAdmob.blockAppOpenAd = true;
            service.ShowRewardedVideo(position, onSucceeded);
            return;
        }

        AdStatic.RaiseAdShowFailNotReady(position, EAdFormat.RewardedVideo);
        onFailed?.Invoke();
    }

    public static void ShowBanner()
    {
        if (SdkBridge.remove_ads)
            return;

        AdStatic.IsBannerWanted = true;
        AdService?.ShowBanner();
    }

    public static void HideBanner()
    {
        AdStatic.IsBannerWanted = false;
        AdService?.HideBanner();
    }

    public static void DestroyBanner()
    {
        AdStatic.IsBannerWanted = false;
        AdService?.DestroyBanner();
    }

    /// <summary>Starts the interstitial cooldown of the player's class.</summary>
    public static void SetAdsInterval()
    {
        doneAdsInterval = false;
        App.CallNextTime(() => doneAdsInterval = true, UserDiversityManager.GetScriptUser().interAds.timeCdt);
    }

    /// <summary>Opens the SDK's overlay, for testers only.</summary>
    public static void ShowAdsPanel()
    {
        if (Settings.Get("debug.tester", false))
            SdkDebugger.Show();
    }

    protected override void Start()
    {
        new EventBinding<AdPaidEvent>(AdjustEventTracking.LogEventPaidAdImpressionAdjust).Listen();
        new EventBinding<AdClickEvent>(() => AdsManagerAdmob.blockAppOpenAd = true).Listen();
        StartRoutine(InitAdService());
    }

    protected override void LateUpdate()
    {
        if (wasBannerShowing == IsBannerShowing)
            return;

        wasBannerShowing = !wasBannerShowing;
        Guard.RunEach(onBannerAdsChange);
    }

    private static Routine InitAdService()
    {
        yield return Wait.Seconds(StartWaitSeconds);
        for (int waits = 0; waits < ExtraStartWaits && !CanInitAdService; waits++)
            yield return Wait.Seconds(StartWaitSeconds);
        IAdService.Global?.Init();
    }

    private static Routine AnnounceAndShow(IAdService service, string position, Action? onClosed, Action? onSucceeded)
    {
        App.SafeCall(() => PopupAdsLoading.gInstance?.SShow());
        yield return Wait.RealSeconds(OverlaySeconds);
        SetAdsInterval();

        // A refusal closes inside the call, while this is still false.
        bool isAccepted = false;
        isAccepted = service.ShowInterstitial(position, () =>
        {
            App.StartRoutine(AdsManagerAdmob.UnlockAppOpenAd(AdsManagerAdmob.UnlockSeconds));
            onClosed?.Invoke();
            App.SafeCall(() => PopupAdsLoading.gInstance?.HHide());
            if (isAccepted)
                onSucceeded?.Invoke();
        });
    }
}
