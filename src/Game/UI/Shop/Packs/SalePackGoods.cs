using Quabble.Collection;
using Quabble.Features;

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

    /// <summary>A sale's pack from an earlier run has been handed over; of the sales, only the collector's ends once a pack is bought.</summary>
    public static void HandedOver(string productId)
    {
        if (ScrewCollectorSale(productId) is not null)
            ScrewCollector_Sale.PurchaseHandedOver();
    }

    // At the level the sale stood at when the pack was ordered; skins the player has are left out, as at a purchase.
    private static QGameReward[]? BingoSale(string productId) => BingoSale_Config.Instance.PackOf(productId) is { } pack
        ? BingoPack.HandOver(pack.GetRewards(BingoSale_Manager.LevelOrdered))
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
