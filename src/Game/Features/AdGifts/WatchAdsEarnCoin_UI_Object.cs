/*
 * Binds the shared ad strip to the coin gift: the base class runs the ad, the cooldown and the
 * daily limit, then hands the amount that Earn returned to Fly.
 */
using Quabble.UI;

namespace Quabble.Features;

/// <summary>The shop's strip of free coins for an ad.</summary>
public sealed class WatchAdsEarnCoin_UI_Object(float width) : WatchAdsEarnEntry(width, "AdGift.Coins", "rewards/coins_2", "coin")
{
    protected override AdGiftClock Gift => WatchAdsEarnCoin_Core.Gift;

    protected override int Amount => WatchAdsEarnCoin_Core.CoinEarn;

    protected override int Earn(TimeSpan cooldown, string placement) => WatchAdsEarnCoin_Core.Earn(cooldown, placement);

    protected override void Fly(int amount, INode from) => CoinController.CoinAttraction(amount, from);
}
