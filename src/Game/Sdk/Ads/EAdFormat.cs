namespace Vexa;

/// <summary>The kinds of ad.</summary>
public enum EAdFormat { None = -1, Interstitial, RewardedVideo, Banner, AppOpen }
