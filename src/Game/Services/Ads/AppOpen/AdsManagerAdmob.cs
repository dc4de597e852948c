/*
 * Runs the life of an app-open ad: Init starts the network, a load follows shortly after, and a
 * return to the game tries to show what was loaded. Closing or failing to show ends in
 * FinishAppOpenAd, which destroys the ad, schedules the next load and runs the caller's action; a
 * failed load schedules its own retry. The static blockAppOpenAd is shared with the other ad code,
 * which sets it around its own ads so that coming back from them does not open another.
 * ImpressionSuccessEvent records revenue for the class's other ad formats too.
 */
using static Quabble.Services.Feature_Ads_Track;

namespace Quabble.Services;

/// <summary>Keeps one app-open ad of the direct network loaded, and shows it when the player comes back to the game.</summary>
public sealed partial class AdsManagerAdmob : SingletonBehaviour<AdsManagerAdmob>
{
    /// <summary>How long after a full-screen ad the block lifts by itself.</summary>
    public const float UnlockSeconds = 5;

    private const string FirstPlayPosition = "first_play_open_ad";
    private const string Bottom = "bottom";
    private const float ResumeSeconds = 0.2f;
    private const float ReloadSeconds = 1;
    private const float LongestRetrySeconds = 6;
    private const float MicrosPerDollar = 1_000_000;

    private static readonly TimeSpan ShelfLife = TimeSpan.FromHours(2);
    /// <summary>
    /// Counts the times the block was set, including while it was already on, so that an unlock can
    /// tell its own block from a newer one.
    /// </summary>
    private static int timesBlocked;
    private static string openAdPosition = "";

    private IDirectAd? appOpenAd;
    private DateTime appOpenAdLoadTime;
    private int appOpenRetryAttemp;
    private bool isShowingAppOpenAds;
    private bool isAlreadyShownOpenAd;
    private Action? onAppOpenAdClosed;

    /// <summary>Skips the ad of the next return, because it will be a return from another ad or from the store.</summary>
    public static bool blockAppOpenAd
    {
        get;
        set
        {
            field = value;
            if (value)
                timesBlocked++;
        }
    }

    public static string ad_id_openapp => Settings.Get("ads.appOpenUnit", "");

    private static IDirectAdNetwork Network => PlatformServices.DirectAds;

    public static bool CheckInternet() => Device.IsOnline;

    public static void LogEventFirebase(string eventName) => Tracker.LogEvent(eventName);

    public static Routine UnlockAppOpenAd(float seconds)
    {
        // Set the block before starting this routine, so that the count includes it. If a first
        // block makes the count 1 and a second makes it 2 three seconds later, the first unlock
        // finds 2 and stops, leaving the second block to its own unlock.
        int blockToLift = timesBlocked;
        yield return Wait.RealSeconds(seconds);

        // A newer block belongs to an ad that may still be playing, and lifting it would put one ad straight after another.
        if (timesBlocked != blockToLift)
            yield break;

        blockAppOpenAd = false;
        Log.Info("-------------------------------blockAppOpenAd = false;");
    }

    public static void ImpressionSuccessEvent(long? micros, string adUnitId, string format, string placement)
    {
        if (micros is null)
            return;

        // Micros are millionths of a dollar: 2,500 become 0.0025.
        float revenue = micros.Value / MicrosPerDollar;
        Log.Info("revenue: " + revenue);
        float gathered = Prefs.GetFloat(AdManager.TaichiTroasCache) + revenue;
        // A sum that reaches the threshold is stored as 0, without carrying over the excess, while
        // Total_Revenue below keeps growing.
        Prefs.SetFloat(AdManager.TaichiTroasCache, gathered >= RemoteConfigControl.taichi_Threshold ? 0 : gathered);
        Prefs.SetFloat(AdManager.Total_Revenue, Prefs.GetFloat(AdManager.Total_Revenue) + revenue);
        Tracker.LogEvent("paid_ad_impression",
        [
            new("ad_platform", "ADMOB"),
            new("currency", "usd"),
            new("value", revenue),
            new("ad_unit_name", adUnitId),
            new("ad_format", format),
            new("placement", placement),
        ]);
        AdjustEventTracking.LogEventPaidAdImpressionAdjust();
    }

    /// <summary>Without consent, nothing is requested in this run of the game.</summary>
    public void Init()
    {
        if (!Network.CanRequestAds)
            return;

        Network.Initialize(() =>
        {
            Log.Info("Admob SDK initialized");
            LoadSoon();
        });
    }

    public void LoadAppOpenAd()
    {
        if (SdkBridge.remove_ads)
            return;

        Network.LoadAppOpenAd(ad_id_openapp, OnAppOpenAdLoaded, OnAppOpenAdLoadFailed);
        Track(ACTION_NAME.request, Ad_Format.open_ads);
    }

    public Routine LoadAppOpenAdDelay(float seconds) => Delay.After(Wait.RealSeconds(seconds), LoadAppOpenAd);

    /// <summary><paramref name="actionDone"/> runs when the ad has closed, or at once when none is shown.</summary>
    public void ShowAppOpenAd(Action? actionDone = null, string position = "")
    {
        // Both refusals run actionDone straight away, so a caller that waits on it to go on is not
        // held up.
        if (!MayShowAt(position))
        {
            actionDone?.Invoke();
            return;
        }

        if (appOpenAd is not { CanShow: true } ad)
        {
            actionDone?.Invoke();
            LogEventFirebase(CheckInternet() ? "OpenAdNotReady_InternetReady" : "OpenAdNotReady_InternetNotReady");
            LogEventFirebase("InterstitialNotReady");
            return;
        }

        // The action and the handlers are in place before Show, so an event raised during that
        // call finds them.
        onAppOpenAdClosed = actionDone;
        ad.Opened += OnAppOpenAdOpened;
        ad.Closed += OnAppOpenAdClosed;
        ad.FailedToShow += _ => FinishAppOpenAd();
        ad.Clicked += () => Track(ACTION_NAME.click, Ad_Format.open_ads);
        ad.Paid += micros => ImpressionSuccessEvent(micros, ad_id_openapp, "Open_Ad", openAdPosition);
        ad.Show();
        isAlreadyShownOpenAd = true;
        // App-open ads share the daily count of interstitials.
        GameUtilities.OnWatchInterAds();
    }

    public void DestroyAppOpenAd()
    {
        appOpenAd?.Destroy();
        appOpenAd = null;
    }

    /// <summary>
    /// Nothing is requested until MaxInitializedEvent arrives, so this binding must be listening
    /// before the event is raised.
    /// </summary>
    protected override void Start() => new EventBinding<MaxInitializedEvent>(Init).Listen();

    protected override void OnApplicationPause(bool isPaused)
    {
        if (!isPaused)
            StartRoutine(Delay.After(Wait.Seconds(ResumeSeconds), OnReturned));
    }

    private static Feature_Ads_Track Step(ACTION_NAME action, Ad_Format format) =>
        new() { action_name = action, ad_format = format, ad_platform = Ad_Platform.admob };

    private static void Track(ACTION_NAME action, Ad_Format format, string? placement = null, AdError? error = null) =>
        Tracker.LogEvent(Step(action, format) with
        {
            placement = placement,
            status_internet = TrackingScript_AdTrack.StatusInternet,
            network_error_info = error?.Message,
        });

    private void OnReturned()
    {
        // A block is used up by one return: this one shows nothing, and the next may show an ad
        // even if the timed unlock has not run yet.
        if (blockAppOpenAd)
            blockAppOpenAd = false;
        else
            ShowAppOpenAd(position: "pause_open_ad");
    }

    /// <summary>
    /// Besides answering, this stores the position for the Paid handler, which reads it when the
    /// payment arrives. An ad must be under two hours old; before the first load the time is still
    /// its default, so that test fails as well. The first-play position is refused once any
    /// app-open ad has been shown.
    /// </summary>
    private bool MayShowAt(string position)
    {
        if (SdkBridge.remove_ads || !SdkBridge.IsInterstitialAllowed)
            return false;

        openAdPosition = position;
        Log.Info($"-------------------------------Status blockAppOpenAd: {blockAppOpenAd}{position}");
        return !blockAppOpenAd && !isShowingAppOpenAds
            && Clock.UtcNow - appOpenAdLoadTime < ShelfLife
            && !(position == FirstPlayPosition && isAlreadyShownOpenAd);
    }

    private void LoadSoon() => StartRoutine(Delay.After(Wait.Seconds(ReloadSeconds), LoadAppOpenAd));

    private void OnAppOpenAdLoaded(IDirectAd ad)
    {
        Tracker.LogEvent(Step(ACTION_NAME.load, Ad_Format.open_ads));
        (appOpenAd, appOpenAdLoadTime) = (ad, Clock.UtcNow);
    }

    private void OnAppOpenAdLoadFailed(AdError error)
    {
        Track(ACTION_NAME.load_fail, Ad_Format.open_ads, error: error);
        // The attempt is counted before the power is taken, so the waits are 2 and 4 seconds, then
        // 6, because 2^3 = 8 is over the limit.
        StartRoutine(LoadAppOpenAdDelay(Math.Min(MathF.Pow(2, ++appOpenRetryAttemp), LongestRetrySeconds)));
    }

    private void OnAppOpenAdOpened()
    {
        Track(ACTION_NAME.show, Ad_Format.open_ads, Bottom);
        isShowingAppOpenAds = true;
        UpdateBannerAdVisibility();
    }

    private void OnAppOpenAdClosed()
    {
        // Closing this ad can itself count as a return to the game, so the block goes up first and
        // OnReturned spends it instead of showing another ad.
        BlockForAWhile();
        isShowingAppOpenAds = false;
        UpdateBannerAdVisibility();
        FinishAppOpenAd();
    }

    private void BlockForAWhile()
    {
        blockAppOpenAd = true;
        StartRoutine(UnlockAppOpenAd(UnlockSeconds));
    }

    private void FinishAppOpenAd()
    {
        // The used ad is gone and the next load is scheduled before the caller's action runs, so
        // an action that asks for another ad cannot get this one again.
        DestroyAppOpenAd();
        LoadSoon();
        Callbacks.Take(ref onAppOpenAdClosed)?.Invoke();
    }
}
