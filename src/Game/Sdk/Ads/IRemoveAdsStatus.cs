namespace Vexa;

/// <summary>Tells the ad layer whether the player has had ads removed.</summary>
public interface IRemoveAdsStatus : IGlobalService<IRemoveAdsStatus>
{
    bool IsRemoveAds { get; }
}
