namespace Quabble.Features;

/// <summary>What a demand pack delivers once paid: its goods owed, and the pack or its pro window stored as bought, in that frame.</summary>
public static class DemandPackRules
{
    private const string Placement = "demand_pack";

    /// <param name="pro">Whether it was sold in a pro window, whichever of the two packs the window showed.</param>
    public static QGameReward[] BuyBoosters(DemandPack pack, bool pro)
    {
        DemandPackRecord.BoosterBought(pro);
        AdjustEventTracking.PurchaseBoosterPack();
        return PackRules.Buy(pack.rewards, Placement);
    }

    public static QGameReward[] BuyCoins(DemandPack pack, bool pro)
    {
        DemandPackRecord.CoinsBought(pro);
        return PackRules.Buy(pack.rewards, Placement);
    }
}
