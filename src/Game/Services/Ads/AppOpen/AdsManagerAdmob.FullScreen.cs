/*
 * Takes loaded full-screen ads and hooks their events to the sound, the app-open block and the
 * interval between ads. Opening an ad mutes the game; closing one runs OnFullScreenAdClosed, which
 * blocks app-open ads for a while, restarts the interval and restores the sound. Only the
 * interstitial is kept in a field, for DestroyInterstitialAd.
 */
using Quabble.UI;

namespace Quabble.Services;

// The direct network's interstitials and rewarded ads. Mediation serves those that players see, so the game loads none of these.
public sealed partial class AdsManagerAdmob
{
    private IDirectAd? interstitialAd;
    /// <summary>
    /// Null until the first close, which IsAdsIntervalDone counts as done.
    /// </summary>
    private RoutineHandle? interval;

    /// <summary>False for a while after one of these ads has closed.</summary>
    public bool IsAdsIntervalDone => interval is not { IsRunning: true };

    public static void ShowMessage(string text) => Scene.Find<UiNotification>()?.ShowText(text);

    public static void OnInterstitialAdFailedToLoad(AdError error)
    {
        Log.Info("Admob Load Inter Fail");
        Log.Warning(error.Message);
    }

    public static void OnRewardedAdFailedToLoad(AdError error)
    {
        LogEventFirebase("OnRewardedAdFailedToLoad_Admob");
        Log.Info(error.Message);
    }

    public void OnInterstitialAdLoaded(IDirectAd ad, string position, Action? onClosed)
    {
        Log.Info("Admob Load Inter Success");
        interstitialAd = ad;
        // Setting the block again also raises its count, so an unlock still waiting from an
        // earlier ad will not lift it during this one.
        ad.Opened += () => blockAppOpenAd = Audio.Muted = true;
        ad.Paid += micros => ImpressionSuccessEvent(micros, SdkKeyManager.ADMOB_INTER, "Interstitial", position);
        ad.Closed += () =>
        {
            OnFullScreenAdClosed();
            Callbacks.Take(ref onClosed)?.Invoke();
        };
    }

    public void OnRewardedAdLoaded(IDirectAd ad)
    {
        LogEventFirebase("OnRewardedAdLoaded_Admob");
        ad.Opened += () => Audio.Muted = true;
        ad.Closed += () =>
        {
            OnFullScreenAdClosed();
            LogEventFirebase("OnRewardedAdClosed_Admob");
        };
    }

    public void DestroyInterstitialAd()
    {
        interstitialAd?.Destroy();
        interstitialAd = null;
    }

    private void OnFullScreenAdClosed()
    {
        BlockForAWhile();
        // The interval counts from the latest close: the older wait is stopped and its handle
        // replaced.
        interval?.Stop();
        interval = StartRoutine(Delay.After(Wait.RealSeconds(RemoteConfigControl.interstitialAds_Interval), null));
        Audio.Muted = false;
    }
}
