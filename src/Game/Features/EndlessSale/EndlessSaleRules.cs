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

    /// <summary>
    /// A card paid for in an earlier run: the chain's head when the product is its own, which moves the chain on, as a purchase
    /// does; else the first card that the product sells, and the chain stays where it is.
    /// </summary>
    public static EndlessCollect BoughtEarlier(string productId)
    {
        int head = EndlessSaleManager.Instance?.IdPack ?? 1;
        if (EndlessSaleConfig.GetElSaleConfig(head) is { IsFree: false } card && card.Product.skuAndroid == productId)
            return Bought(card);

        Log.Warning($"An endless sale card bought as '{productId}' is not the chain's next one; the first card it sells is handed over.");
        var sold = Enumerable.Range(1, EndlessSaleManager.MaxPack).Select(EndlessSaleConfig.GetElSaleConfig)
            .First(pack => pack is { IsFree: false } && pack.Product.skuAndroid == productId)!;
        var owed = OwedRewards.Enter(sold.Rewards.Select(reward => new QGameReward(reward).SetSourceType(eSourceType.IAP).SetPositionGot(Placement)));
        return new EndlessCollect(sold.id, owed);
    }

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
