namespace Quabble.Features;

/// <summary>What a pack of fixed goods delivers once the store has taken the payment: copies of its goods, owed in that frame.</summary>
public static class PackRules
{
    /// <summary>Owes a copy of each of the pack's goods, so that the pack's own records stay as they are shown.</summary>
    public static QGameReward[] Buy(IEnumerable<QGameReward> goods, string? placement = null) =>
        OwedRewards.Enter(goods.Select(reward => placement is null
            ? new QGameReward(reward)
            : new QGameReward(reward).SetSourceType(eSourceType.IAP).SetPositionGot(placement)));
}
