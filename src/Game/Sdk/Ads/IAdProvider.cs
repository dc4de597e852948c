namespace Vexa;

/// <summary>One way of keeping ads loaded, to which an <see cref="IAdService"/> hands its requests.</summary>
public interface IAdProvider
{
    void Init();

    bool IsInterstitialReady();

    bool ShowInterstitial(Action? onClose);

    bool IsRewardedVideoReady();

    void ShowRewardedVideo(Action? onReward);

    bool IsBannerShowing();

    void ShowBanner();

    void HideBanner();

    void DestroyBanner();
}
