namespace Quabble.Features;

/// <summary>The collection of the weekend chain's head: its goods owed and the chain moved on, in one frame.</summary>
public static class EndlessSaleRules
{
    private const string Placement = "endless_sale";

    /// <summary>Collects a free card; null unless it is the head of a running sale, so that a second tap takes nothing.</summary>
    public static EndlessCollect? CollectFree(EndlessSaleConfig pack) =>
        pack.IsFree && EndlessSaleManager.Instance is { IsActiveElS: true } manager && manager.IdPack == pack.id
            ? Collect(pack, eSourceType.GameReward)
            : null;

    /// <summary>Delivers a paid card once the store has taken the payment, even if the sale has moved on since.</summary>
    public static EndlessCollect Bought(EndlessSaleConfig pack) => Collect(pack, eSourceType.IAP);

    private static EndlessCollect Collect(EndlessSaleConfig pack, eSourceType source)
    {
        var owed = OwedRewards.Enter(pack.Rewards.Select(reward =>
            new QGameReward(reward).SetSourceType(source).SetPositionGot(Placement)));
        EndlessSaleManager.Instance?.ReceivedPack();
        return new EndlessCollect(pack.id, owed);
    }
}

/// <summary>A collected card: which it was, and its owed goods.</summary>
public sealed record EndlessCollect(int Pack, QGameReward[] Owed);
