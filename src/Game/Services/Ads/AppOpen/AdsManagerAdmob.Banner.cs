/*
 * Drives one banner object that its owner creates and hands to AttachBanner, which wires its
 * events to analytics and revenue. Show, hide and destroy requests pass through WithBanner, so
 * they do nothing while no banner is attached. The wish to show or hide is kept apart from the
 * banner and applied again after a load and when an app-open ad opens or closes.
 */
using System.Runtime.CompilerServices;
using static Quabble.Services.Feature_Ads_Track;

namespace Quabble.Services;

// The direct network's banner. Mediation serves the one that players see, so the game attaches none of these.
public sealed partial class AdsManagerAdmob
{
    private const float BaseDpi = 160;

    private static IDirectBanner? bannerView;
    /// <summary>
    /// The wish outlives any one banner, so it can be set before one is attached; OnBannerAdLoaded
    /// applies it.
    /// </summary>
    private static bool isShowingBannerAd = true;

    /// <summary>
    /// Turns true on a load, even if the banner is then kept hidden, and false only in
    /// DestroyBannerAd.
    /// </summary>
    public static bool IsBannerShowing { get; private set; }

    public static BannerConfig bannerConfig { get; private set; } = BannerConfig.GetDefaultConfig();

    public static bool IsBannerEnable() => bannerView is { IsDestroyed: false } && IsBannerShowing;

    /// <summary>The pixels that a banner takes on a short, an ordinary or a tall screen.</summary>
    public static float GetBannerHeight(float dpi = Hardware.ScreenDpi, float screenHeight = Screen.Height)
    {
        // The rounded density only picks the size class; the result uses the exact dpi. At 400
        // dpi, 2.5 rounds to the even 2, so a height of 1500 exceeds 2 * 720 and gives 90 points,
        // or 90 * 400 / 160 = 225 pixels.
        float density = MathF.Round(dpi / BaseDpi, MidpointRounding.ToEven);
        float points = density * 400 >= screenHeight ? 32 : density * 720 < screenHeight ? 90 : 50;
        return points * dpi / BaseDpi;
    }

    public static float CalculateBannerHeight() => bannerView?.HeightInPixels ?? 0;

    public static void TryFetchRemoteConfigData()
    {
        if (!Json.TryRead(SdkBridge.GetRemoteConfigData("BannerConfig", ""), out BannerConfig? fetched, out var error))
            Log.Info(error);
        // Text that cannot be read replaces an earlier config with the default instead of keeping
        // it.
        bannerConfig = fetched ?? BannerConfig.GetDefaultConfig();
    }

    public static void AttachBanner(IDirectBanner banner)
    {
        bannerView = banner;
        banner.Loaded += OnBannerAdLoaded;
        banner.LoadFailed += OnBannerAdFailedToLoad;
        banner.Clicked += () => Tracker.LogEvent(Step(ACTION_NAME.click, Ad_Format.banner));
        banner.Opened += () => LogEventFirebase("OnBannerAdOpened");
        banner.Closed += () => LogEventFirebase("OnBannerAdClosed");
        // The unit id is read when the payment arrives, so it comes from the config in force then.
        banner.Paid += micros => ImpressionSuccessEvent(micros, bannerConfig.adUnitId, "Banner", "");
    }

    public static void SetBannerAdVisibility(bool isVisible)
    {
        isShowingBannerAd = isVisible;
        UpdateBannerAdVisibility();
    }

    public static void UpdateBannerAdVisibility()
    {
        if (isShowingBannerAd)
            ShowBanner();
        else
            HideBanner();
    }

    public static void ShowBanner() => WithBanner(banner => banner.Show());

    public static void HideBanner() => WithBanner(banner => banner.Hide());

    public static void DestroyBannerAd()
    {
        WithBanner(banner => banner.Destroy());
        (bannerView, IsBannerShowing) = (null, false);
    }

    /// <summary>Clears the way for a new banner, which is for its owner to attach.</summary>
    public static void ReloadBannerAd()
    {
        LogBannerStep(nameof(ReloadBannerAd));
        DestroyBannerAd();
    }

    /// <summary>
    /// The compiler fills in step with the calling member's name, so the log shows ShowBanner or
    /// HideBanner only while those methods call this directly.
    /// </summary>
    private static void WithBanner(Action<IDirectBanner> act, [CallerMemberName] string step = "")
    {
        if (bannerView is null)
            return;

        LogBannerStep(step);
        act(bannerView);
    }

    private static void LogBannerStep(string step) => Log.Info("---------------------" + step);

    private static void OnBannerAdLoaded()
    {
        UpdateBannerAdVisibility();
        LogEventFirebase(nameof(OnBannerAdLoaded));
        Log.Info(nameof(OnBannerAdLoaded));
        Tracker.LogEvent(Step(ACTION_NAME.load, Ad_Format.banner));
        Tracker.LogEvent(Step(ACTION_NAME.show, Ad_Format.banner) with { placement = Bottom });
        IsBannerShowing = true;
    }

    private static void OnBannerAdFailedToLoad(AdError error)
    {
        LogEventFirebase(nameof(OnBannerAdFailedToLoad));
        Tracker.LogEvent(Step(ACTION_NAME.load_fail, Ad_Format.banner) with { network_error_info = error.Message });
    }
}
