namespace Quabble.Features;

/// <summary>What a currency pack of the shop delivers once the store has taken the payment.</summary>
public static class ShopRules
{
    /// <summary>Owes the pack's goods in the frame that confirms the purchase.</summary>
    public static QGameReward BuyPack(QGameReward goods) => OwedRewards.Enter(goods)[0];

    /// <summary>
    /// Delivers a pack bought at its tile, through the owed list, in the frame that confirms the purchase, with the tile's place in the
    /// records; returns how many arrived, which the tile then flies to the counter.
    /// </summary>
    public static int BuyPackAt(QGameReward goods, string position)
    {
        var owed = BuyPack(goods.SetSourceType(eSourceType.IAP).SetPositionGot(position));
        return owed.Receive() ? owed.amount : 0;
    }
}
