namespace Quabble.Data;

/// <summary>Where a grant came from, as analytics reports it.</summary>
public enum eSourceType
{
    RewardedAds = 0,
    IAP = 1,
    GameReward = 2,
}
