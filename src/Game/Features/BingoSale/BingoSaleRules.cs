namespace Quabble.Features;

/// <summary>What a pack of the bingo sale delivers once paid: the rewards that its sale sold when it was ordered, less what the player holds.</summary>
public static class BingoSaleRules
{
    private const string Placement = "bingo_sale";

    public static QGameReward[] Buy(IEnumerable<QGameReward> ordered) => PackRules.Buy(BingoPack.HandOver(ordered), Placement);

    /// <summary>A pack paid for in an earlier run: what the sale sold at the level it stood at when the pack was ordered.</summary>
    public static QGameReward[] BuyOrdered(BingoPack pack) => Buy(pack.GetRewards(BingoSale_Manager.LevelOrdered));
}
