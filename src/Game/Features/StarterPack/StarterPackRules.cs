namespace Quabble.Features;

/// <summary>What the starter pack delivers once paid: its goods, less a removal of ads that the player has already, and the offer over.</summary>
public static class StarterPackRules
{
    private const string Placement = "starter_pack";

    public static QGameReward[] Buy(IEnumerable<QGameReward> goods)
    {
        var owed = PackRules.Buy(goods.Where(reward => !IsOwnedAlready(reward)), Placement);
        StarterPack_Core.PurchaseStarterPack();
        return owed;
    }

    /// <summary>A good that the pack leaves out of its showing and its delivery.</summary>
    public static bool IsOwnedAlready(QGameReward reward) => reward.prizeType == eGameReward.RemoveAds && SdkBridge.IsPurchaseRemoveAds;
}
