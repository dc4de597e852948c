namespace Quabble.Features;

/// <summary>The shop's dot: lit while the shop is open to the player and its coin gift for an ad is ready.</summary>
public sealed class ShopNotification : SeedNotification
{
    public override bool CanNoti() => GameFlowManager.IsUnlockFeature(eFeatureType.Shop) && WatchAdsEarnCoin_Core.IsCooldown();
}
