namespace Quabble.Features;

/// <summary>What a demand pack delivers once paid: its goods, owed in that frame.</summary>
public static class DemandPackRules
{
    private const string Placement = "demand_pack";

    public static QGameReward[] Buy(IEnumerable<QGameReward> goods) => PackRules.Buy(goods, Placement);
}
