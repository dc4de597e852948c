namespace Vexa;

/// <summary>Whether the bid-floor provider may load; true unless a registered service forbids it.</summary>
public static class AdLoadPermission
{
    public static bool CanLoadInterstitial =>
        !ServiceLocator.Global.TryGet(out IAdInterstitialLoadPermission? permission) || permission.CanLoad;

    public static bool CanLoadRewarded => !ServiceLocator.Global.TryGet(out IAdRewardedLoadPermission? permission) || permission.CanLoad;
}

/// <summary>Registered by a game that wants a say in when interstitials load.</summary>
public interface IAdInterstitialLoadPermission : IGlobalService<IAdInterstitialLoadPermission>
{
    bool CanLoad { get; }
}

/// <summary>Registered by a game that wants a say in when rewarded ads load.</summary>
public interface IAdRewardedLoadPermission : IGlobalService<IAdRewardedLoadPermission>
{
    bool CanLoad { get; }
}
