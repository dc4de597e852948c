namespace Quabble.UI;

/// <summary>The coin packs and the ticket packs on sale, each from the smallest to the largest.</summary>
public sealed class ShopPacks : ITable
{
    public Pack[] coinPacks = [];
    public Pack[] ticketPacks = [];

    public static ShopPacks Load() => Resources.RequiredTable<ShopPacks>("Shop/Packs");

    public static QGameReward CoinGoods(Pack pack) => new(eGameReward.Coin, RemoteConfigControl.testIAPReward ? pack.valueNew : pack.value);

    public static QGameReward TicketGoods(Pack pack) => new(eGameReward.Ticket, pack.value);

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
