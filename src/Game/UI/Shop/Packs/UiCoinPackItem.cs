namespace Quabble.UI;

/// <summary>A pack of coins on sale.</summary>
public sealed class UiCoinPackItem(ShopPacks.Pack pack, float width) : UiPackItem(pack, width, Palette.Neutral)
{
    protected override QGameReward Goods => ShopPacks.CoinGoods(Pack);

    protected override void Deliver(int amount)
    {
        AdjustEventTracking.PurchaseCoinPack(Pack.packId);
        CoinController.CoinAttraction(amount, this, eSourceType.IAP, $"coin_pack_{Pack.packId}");
    }
}
