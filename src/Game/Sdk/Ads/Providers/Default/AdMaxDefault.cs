/*
 * Builds one interstitial and one rewarded provider from the ad unit data, and keeps both in
 * fields so that a rewarded show can compare what they earn. Init prepares the network and starts
 * reading the remote switch before it initialises the SDK. Until that switch has been read,
 * comparing is off.
 */
namespace Vexa;

/// <summary>The provider with one ad unit for each format.</summary>
public sealed class AdMaxDefault(AdUnitData adUnitData) : AdMaxProvider
{
    private readonly CompareWithInterWhenShowRewardedPermission _compareWithInterWhenShowRewardedPermission = new();
    private InterstitialDefault? _interstitial;
    private RewardVideoDefault? _rewardedVideo;

    public AdUnitData ADUnitData { get; private set; } = adUnitData;

    public override string BannerId => ADUnitData.bannerId;

    /// <summary>
    /// Units that already exist keep their ids; the new data counts only for those created
    /// afterwards.
    /// </summary>
    public void Configure(AdUnitData data) => ADUnitData = data;

    public override void Init()
    {
        PrepareNetwork(EAdProvider.MaxDefault);
        IAdFullScreenShowingState.Register(new AdFullscreenShowingState());
        _compareWithInterWhenShowRewardedPermission.Init();
        Network.InitializeSdk();
    }

    /// <summary>Where comparing is allowed, an interstitial that earns more stands in, and pays the reward when it closes.</summary>
    public override void ShowRewardedVideo(Action? onReward)
    {
        // The lowest double stands for no rewarded ad, so a ready interstitial then wins. At equal
        // earnings the rewarded ad is shown.
        double rewardedEcpm = _rewardedVideo is { IsReady: true } ? _rewardedVideo.Ecpm : double.MinValue;
        bool canCompare = _compareWithInterWhenShowRewardedPermission.CanCompare;
        if (canCompare && _interstitial is { IsReady: true } && rewardedEcpm < _interstitial.Ecpm)
            _interstitial.Show(onReward);
        else
            _rewardedVideo?.Show(onReward);
    }

    protected override IInterstitialProvider InitInterstitial() => _interstitial = new InterstitialDefault(ADUnitData.interstitialId);

    protected override IRewardedVideoProvider InitRewardedVideo() => _rewardedVideo = new RewardVideoDefault(ADUnitData.rewardedVideoId);
}
