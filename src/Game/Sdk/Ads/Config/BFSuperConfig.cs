namespace Vexa;

/// <summary>The ad units of the bid-floor provider.</summary>
public sealed record BFSuperConfig(BFSuperAdUnitConfig Interstitial, BFSuperAdUnitConfig Rewarded, string Banner);
