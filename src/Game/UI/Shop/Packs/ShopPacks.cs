namespace Quabble.UI;

/// <summary>The coin packs and the ticket packs on sale, each from the smallest to the largest.</summary>
public sealed class ShopPacks : ITable
{
    public Pack[] coinPacks = [];
    public Pack[] ticketPacks = [];

    public static ShopPacks Load() => Resources.RequiredTable<ShopPacks>("Shop/Packs");

    public static QGameReward CoinGoods(Pack pack) => new(eGameReward.Coin, RemoteConfigControl.testIAPReward ? pack.valueNew : pack.value);

    public static QGameReward TicketGoods(Pack pack) => new(eGameReward.Ticket, pack.value);

    /// <summary>What the pack that a product buys holds, in the shop or in a sale; null when no such pack is sold for that product.</summary>
    public static QGameReward[]? GoodsOf(string productId)
    {
        var packs = Load();
        bool IsSoldFor(Pack pack) => IAPConfig.Load(pack.product).skuAndroid == productId;
        return packs.coinPacks.FirstOrDefault(IsSoldFor) is { } coins ? [CoinGoods(coins)]
            : packs.ticketPacks.FirstOrDefault(IsSoldFor) is { } tickets ? [TicketGoods(tickets)]
            : SalePackGoods.GoodsOf(productId) ?? OfferGoods.GoodsOf(productId);
    }

    /// <summary>A pack paid for in an earlier run has been handed over: the offer that sold it counts it as bought, as at a purchase.</summary>
    public static void HandedOver(string productId)
    {
        SalePackGoods.HandedOver(productId);
        OfferGoods.HandedOver(productId);
    }

    public void Check()
    {
        if (coinPacks.Concat(ticketPacks).Any(pack => pack.value <= 0 || pack.valueNew <= 0 || pack.picture is null))
            throw new InvalidDataException("A pack needs a picture and a positive amount.");
    }

    /// <summary>An amount of one currency, and the product that buys it.</summary>
    public sealed class Pack
    {
        public int packId;
        public string product = "";
        public Sprite? picture;
        public int value = 10;

        /// <summary>What a coin pack holds while the reward test is on.</summary>
        public int valueNew = 10;
        public bool isExtra;

        /// <summary>The advertised bonus, in percent.</summary>
        public float extraValue;
    }
}
