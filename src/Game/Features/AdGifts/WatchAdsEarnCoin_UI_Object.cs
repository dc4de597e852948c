using Quabble.UI;

namespace Quabble.Features;

/// <summary>The shop's strip of free coins for an ad.</summary>
public sealed class WatchAdsEarnCoin_UI_Object(float width) : WatchAdsEarnEntry(width, "AdGift.Coins", "rewards/coins_2", "coin")
{
    protected override AdGiftClock Gift => WatchAdsEarnCoin_Core.Gift;

    protected override int Amount => WatchAdsEarnCoin_Core.CoinEarn;

    protected override void Grant(int amount, INode from, string placement) =>
        CoinController.CoinAttraction(amount, from, eSourceType.RewardedAds, placement);
}
