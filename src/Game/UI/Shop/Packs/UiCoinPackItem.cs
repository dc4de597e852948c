/*
 * Fills in UiPackItem's purchase steps for coins; Goods is worked out at each read, so the amount
 * shown and the amount granted both follow testIAPReward.
 */
namespace Quabble.UI;

/// <summary>A pack of coins on sale.</summary>
public sealed class UiCoinPackItem(ShopPacks.Pack pack, float width) : UiPackItem(pack, width, Palette.Neutral)
{
    protected override QGameReward Goods => ShopPacks.CoinGoods(Pack);

    protected override string Position => $"coin_pack_{Pack.packId}";

    protected override void Bought() => AdjustEventTracking.PurchaseCoinPack(Pack.packId);

    protected override void Deliver(int amount) => CoinController.CoinAttraction(amount, this);
}
