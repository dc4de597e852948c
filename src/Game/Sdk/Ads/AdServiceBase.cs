/*
 * Stands between the game and whichever provider is in use. Awake registers the service, and a
 * subclass later hands a provider to StartProvider; until then readiness checks answer false and
 * show requests reach no provider.
 */
namespace Vexa;

/// <summary>An ad service that registers itself when it wakes, and forwards each request to its provider.</summary>
public abstract class AdServiceBase : Component, IAdService
{
    /// <summary>Null until the service has started one.</summary>
    public IAdProvider? Provider { get; private set; }

    public abstract void Init();

    public bool IsInterstitialReady() => Provider?.IsInterstitialReady() ?? false;

    public bool ShowInterstitial(string placement, Action? onClose)
    {
        // Removed ads are tested first, so that case logs no warning; either refusal still runs
        // onClose, so a caller waiting on it can go on.
        if (RemoveAdsStatus.IsRemoveAds || ProviderOrWarn() is not { } provider)
        {
            onClose?.Invoke();
            return false;
        }

        AdStatic.SetCurrentAdPosition(placement, EAdFormat.Interstitial);
        return provider.ShowInterstitial(onClose);
    }

    public bool IsRewardedVideoReady() => Provider?.IsRewardedVideoReady() ?? false;

    public void ShowRewardedVideo(string placement, Action? onReward)
    {
        if (ProviderOrWarn() is not { } provider)
            return;

        AdStatic.SetCurrentAdPosition(placement, EAdFormat.RewardedVideo);
        provider.ShowRewardedVideo(onReward);
    }

    public bool IsBannerShowing() => Provider?.IsBannerShowing() ?? false;

    public void ShowBanner()
    {
        // Stored even when there is no provider: AdMaxProvider reads it once the network is up and
        // shows the banner then.
        AdStatic.IsBannerWanted = true;
        ProviderOrWarn()?.ShowBanner();
    }

    public void HideBanner()
    {
        AdStatic.IsBannerWanted = false;
        ProviderOrWarn()?.HideBanner();
    }

    public void DestroyBanner()
    {
        AdStatic.IsBannerWanted = false;
        ProviderOrWarn()?.DestroyBanner();
    }

    protected override void Awake()
    {
        Scene.KeepAcrossLoads(Node);
        IAdService.Register(this);
    }

    protected void StartProvider(IAdProvider provider)
    {
        // Set before Init, so that a request made while the provider starts already reaches it.
        Provider = provider;
        provider.Init();
    }

    private IAdProvider? ProviderOrWarn()
    {
        if (Provider is null)
            Log.Warning("Ad provider is not initialized.");
        return Provider;
    }
}
