namespace Vexa;

/// <summary>The provider that tries, for each full-screen format, to beat its default unit with a ladder of floor prices.</summary>
public sealed class AdMaxBidfloorSuper(BFSuperConfig? config) : AdMaxProvider
{
    private const string NotStarted = "MAX SDK is not initialized";

    private bool _isInitialized;

    public BFSuperConfig? Config { get; private set; } = config;

    public AdUnitEcpmDictionary? EcpmPrizeDictionary { get; private set; }

    public override string BannerId => Config?.Banner ?? "";

    public void Configure(BFSuperConfig configuration) => Config = configuration;

    public override void Init()
    {
        if (_isInitialized)
            return;

        if (Config is null)
        {
            AdDebugger.LogError("Config is null");
            return;
        }

        _isInitialized = true;
        PrepareNetwork(EAdProvider.MaxBidfloorSuper);
        IAdEcpmProvider.Register(EcpmPrizeDictionary = new AdUnitEcpmDictionary());

        // Left to itself, the network would load each unit's next ad while the last one plays, and so bypass the ladder.
        var (interstitial, rewarded, _) = Config;
        string[] ids = [interstitial.DefaultId, .. interstitial.BidfloorIds, rewarded.DefaultId, .. rewarded.BidfloorIds];
        Network.SetExtraParameter("disable_b2b_ad_unit_ids", string.Join(',', ids));
        MaxSegmentManager.UpdateSegmentCollection();
        Network.InitializeSdk();
    }

    public override void ShowRewardedVideo(Action? onReward)
    {
        if (RewardedVideo is null)
            AdDebugger.LogError(_isInitialized ? "Rewarded is not initialized" : NotStarted);
        else
            RewardedVideo.Show(onReward);
    }

    protected override void OnInterstitialNotReady() => AdDebugger.LogError(_isInitialized ? "Interstitial is not ready" : NotStarted);

    protected override IInterstitialProvider InitInterstitial() => new InterstitialBidfloorSuper(Config?.Interstitial);

    protected override IRewardedVideoProvider InitRewardedVideo() => new RewardedBidfloorSuper(Config?.Rewarded);
}
