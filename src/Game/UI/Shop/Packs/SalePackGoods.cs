namespace Quabble.UI;

/// <summary>
/// The goods of the packs that timed sales sell, by product, for a payment that reaches the game after its sale popup has gone: it is
/// handed over when the store next opens, as the shop's packs are.
/// </summary>
public static class SalePackGoods
{
    /// <summary>What a sale's product buys; null when no sale sells it.</summary>
    public static QGameReward[]? GoodsOf(string productId) =>
        BingoSale(productId) ?? ScrewCollectorSale(productId) ?? SeasonalSale(productId);

    // At the level the sale stands at, which is below the second once it is over; skins the player has are left out, as at a purchase.
    private static QGameReward[]? BingoSale(string productId) => BingoSale_Config.Instance.PackOf(productId) is { } pack
        ? BingoPack.HandOver(pack.GetRewards(BingoSale_Manager.Instance?.GetLevelSale ?? BingoSale_Manager.NoSale))
        : null;

    private static QGameReward[]? ScrewCollectorSale(string productId) => new[] { 1, 2 }
        .Select(ScrewCollector_SaleConfig.GetSaleConfig)
        .FirstOrDefault(pack => pack.iap.skuAndroid == productId)?.rewards;

    // A seasonal pack is bought through its sale products only; its full-price products are only shown, struck through.
    private static QGameReward[]? SeasonalSale(string productId)
    {
        PackSale?[] packs = [ValentineConfig.Instance.pack1, ValentineConfig.Instance.pack2, LNYConfig.Instance.pack1, LNYConfig.Instance.pack2,
            WomanDayConfig.Instance?.pack];
        foreach (var pack in packs.OfType<PackSale>())
        {
            foreach (int variant in new[] { 1, 2 })
            {
                if (pack.Sale(variant).skuAndroid == productId)
                    return pack.Rewards(variant);
            }
        }

        return null;
    }
}
