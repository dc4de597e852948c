/*
 * Drives one rewarded unit through the mediation's Rewarded network. InitializeRewardedAds
 * subscribes the handlers and so comes before the first load; after that, LoadRewardedAd fetches
 * an ad and ShowRewardedAd presents it. Success means that the network granted the reward, not
 * that the ad appeared, and the callback follows a short delay later.
 */
namespace Quabble.Services;

/// <summary>One rewarded unit that is loaded and shown by hand.</summary>
/// <param name="idIdentify">Its name in the log.</param>
public sealed class MaxRewardAdUnit(string idIdentify, string rewardedAdUnitId) : MaxAdUnitComponent
{
    private const float RewardDelaySeconds = 0.25f;

    /// <summary>
    /// Static, so units of this class share it: the last show sets the callback, whichever unit it
    /// came from.
    /// </summary>
    private static Action? rewardedAdSucceededEvent;

    protected override string AdUnitId => rewardedAdUnitId;

    protected override IFullScreenAds Network => PlatformServices.AdMediation.Rewarded;

    public string GetIdIdentify() => idIdentify;

    public string GetRewardedAdUnitId() => rewardedAdUnitId;

    public bool IsRewardAdReady() => Network.IsReady(rewardedAdUnitId);

    public void InitializeRewardedAds()
    {
        Network.LoadFailed += OnRewardedAdFailedEvent;
        Network.ReceivedReward += OnRewardedAdReceivedRewardEvent;
    }

    public void LoadRewardedAd(Action? onFail)
    {
        // Unlike the interstitial, this does not look at remove_ads. When no ad is needed, onFail
        // is neither kept nor called.
        if (!NeedsAnAd)
            return;

        Log.Info($"[Mediation] Load Reward Ads: {idIdentify}_{rewardedAdUnitId}");
        Request(Feature_Ads_Track.Ad_Format.reward_ads, onFail);
    }

    public void ShowRewardedAd(Action? onSucceeded)
    {
        Log.Info($"[Mediation] Show Reward Ads: {idIdentify}_{rewardedAdUnitId}");
        rewardedAdSucceededEvent = onSucceeded;
        Network.Show(rewardedAdUnitId);
    }

    private static Routine WaitRewarded()
    {
        // Real time, so the wait of a quarter second does not depend on the game's own clock.
        yield return Wait.RealSeconds(RewardDelaySeconds);
        Callbacks.Take(ref rewardedAdSucceededEvent)?.Invoke();
    }

    private void OnRewardedAdFailedEvent(string adUnitId, AdError error)
    {
        if (adUnitId == rewardedAdUnitId)
            ReportLoadFailure();
    }

    private void OnRewardedAdReceivedRewardEvent(string adUnitId, AdReward reward, AdInfo ad)
    {
        if (adUnitId == rewardedAdUnitId)
            StartRoutine(WaitRewarded());
    }
}
