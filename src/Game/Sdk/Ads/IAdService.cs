namespace Vexa;

/// <summary>What the game sees of advertising. Ask whether an ad is ready before showing it.</summary>
public interface IAdService : IGlobalService<IAdService>
{
    void Init();

    bool IsInterstitialReady();

    /// <summary>Returns whether the show was started; a refusal runs <paramref name="onClose"/> before it returns.</summary>
    bool ShowInterstitial(string placement, Action? onClose);

    bool IsRewardedVideoReady();

    /// <summary>Runs <paramref name="onReward"/> when the reward is earned, and nothing otherwise.</summary>
    void ShowRewardedVideo(string placement, Action? onReward);

    bool IsBannerShowing();

    void ShowBanner();

    void HideBanner();

    void DestroyBanner();
}
