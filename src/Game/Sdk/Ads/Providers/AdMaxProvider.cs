/*
 * Runs the mediation network in two stages. A subclass's Init calls PrepareNetwork and then starts
 * the network; when the network reports that it is up, OnSdkInitialized builds the interstitial,
 * rewarded and banner parts. Until then those fields are null, so readiness checks give false and
 * banner calls do nothing.
 */
namespace Vexa;

/// <summary>What both providers share: starting the network, the banner, and having no ad to offer until the network is up.</summary>
public abstract class AdMaxProvider : IAdProvider, IDebuggerInterstitialProvider, IDebuggerRewardProvider
{
    private BannerMax? _bannerMax;

    public IInterstitialProvider? Interstitial { get; private set; }

    public IRewardedVideoProvider? RewardedVideo { get; private set; }

    public abstract string BannerId { get; }

    IReadOnlyList<AdUnit> IDebuggerInterstitialProvider.Ids => Interstitial?.AllIds ?? [];

    IReadOnlyList<AdUnit> IDebuggerRewardProvider.Ids => RewardedVideo?.AllIds ?? [];

    protected static IAdMediation Network => PlatformServices.AdMediation;

    public abstract void Init();

    public bool IsInterstitialReady() => Interstitial?.IsReady ?? false;

    public bool ShowInterstitial(Action? onClose)
    {
        if (!RemoveAdsStatus.IsRemoveAds)
        {
            // Show takes over onClose here, hence the early return: falling through would run it a
            // second time.
            if (Interstitial is { IsReady: true })
                return Interstitial.Show(onClose);
            OnInterstitialNotReady();
        }

        // Reached when ads are removed or none is ready, so the caller's flow continues without an
        // ad.
        onClose?.Invoke();
        return false;
    }

    public bool IsRewardedVideoReady() => RewardedVideo?.IsReady ?? false;

    public abstract void ShowRewardedVideo(Action? onReward);

    public bool IsBannerShowing() => _bannerMax?.IsBannerShowing ?? false;

    public void ShowBanner() => _bannerMax?.Show();

    public void HideBanner() => _bannerMax?.Hide();

    public void DestroyBanner() => _bannerMax?.DestroyBanner();

    protected abstract IInterstitialProvider InitInterstitial();

    protected abstract IRewardedVideoProvider InitRewardedVideo();

    protected virtual void OnInterstitialNotReady() { }

    /// <summary>Does all that must come before the network is initialised.</summary>
    protected void PrepareNetwork(EAdProvider provider)
    {
        AdStatic.SetAdProvider(provider);
        IDebuggerInterstitialProvider.Register(this);
        IDebuggerRewardProvider.Register(this);
        AdRevenueTracking.Listen(Network);
        AdEventBusRaiser.Listen();
        IAdmobBiddingIdsProvider.Register(new AdmobBiddingIdsProvider());
        // Subscribed before the subclass starts the network, so the signal cannot come too early
        // to be heard.
        Network.SdkInitialized += OnSdkInitialized;
        Network.SetTestDeviceAdvertisingIdentifiers(AdsTestDevicesProvider.TestDevices);
        Network.SetHasUserConsent(true);
        Network.SetDoNotSell(false);
    }

    private void OnSdkInitialized()
    {
        Interstitial = InitInterstitial();
        RewardedVideo = InitRewardedVideo();
        InitBanner();
        // Raised last, so that listeners find all three formats already built.
        new MaxInitializedEvent().Raise();
    }

    private void InitBanner()
    {
        _bannerMax = new BannerMax();
        _bannerMax.Init(BannerId);
        // A ShowBanner request made before this point found no banner; AdServiceBase left the wish
        // in AdStatic, and it is honoured here.
        if (AdStatic.IsBannerWanted && !RemoveAdsStatus.IsRemoveAds)
            _bannerMax.Show();
    }
}
