namespace Quabble.Services;

/// <summary>Which cooldown and daily count a watched rewarded ad feeds.</summary>
public enum eAdsRewardType { None, AdsRwNormal, AdsRwItem }
