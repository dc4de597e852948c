namespace Vexa;

/// <summary>Whether ads are removed; false unless an <see cref="IRemoveAdsStatus"/> says so.</summary>
public static class RemoveAdsStatus
{
    public static bool IsRemoveAds => ServiceLocator.Global.TryGet(out IRemoveAdsStatus? status) && status.IsRemoveAds;
}
