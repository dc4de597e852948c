namespace Quabble.Features;

/// <summary>The purchase of a new map's pack: its goods owed and the offer ended, in the frame that the store confirms it.</summary>
public static class NewMapPackRules
{
    private const string Placement = "new_map_pack";

    public static QGameReward[] Buy(NewMapPack pack)
    {
        var owed = OwedRewards.Enter(pack.Rewards.Select(reward =>
            new QGameReward(reward).SetSourceType(eSourceType.IAP).SetPositionGot(Placement)));
        NewMapPack_Manager.Instance?.PurchasePack();
        return owed;
    }
}
