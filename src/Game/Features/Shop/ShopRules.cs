namespace Quabble.Features;

/// <summary>What a currency pack of the shop delivers once the store has taken the payment.</summary>
public static class ShopRules
{
    /// <summary>Owes the pack's goods in the frame that confirms the purchase; the tile then flies them to the counter.</summary>
    public static QGameReward BuyPack(QGameReward goods) => OwedRewards.Enter(goods)[0];
}
