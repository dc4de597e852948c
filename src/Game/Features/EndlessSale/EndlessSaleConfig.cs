namespace Quabble.Features;

/// <summary>One pack of the weekend chain: its place, what it holds, and the product that sells it, or none for a free pack.</summary>
public sealed class EndlessSaleConfig : ITable
{
    /// <summary>A pack of more rewards than this comes wrapped in a gift box.</summary>
    public const int ShownRewards = 2;

    public int id;
    public QGameReward[] rewards = [];
    public QGameReward[] rewardsNew = [];
    public string iap = "";

    public QGameReward[] Rewards => RemoteConfigControl.testIAPReward ? rewardsNew : rewards;

    public bool IsFree => string.IsNullOrEmpty(iap);

    public bool IsGift => Rewards.Length > ShownRewards;

    /// <summary>The product that sells the pack; only a pack that is not free has one.</summary>
    public IAPConfig Product => IAPConfig.Load(iap);

    /// <summary>The pack of that place in the chain, or none when it is missing or damaged.</summary>
    public static EndlessSaleConfig? GetElSaleConfig(int id) => Resources.Table<EndlessSaleConfig>("EndlessSale/EndlessSale_" + id);

    /// <summary>Whether every pack of the chain is there and sound; the first fault is logged, and a chain with one sells nothing.</summary>
    public static bool IsChainSound(int maxPack)
    {
        for (int id = 1; id <= maxPack; id++)
        {
            if (GetElSaleConfig(id) is not { } pack || pack.id != id)
            {
                Log.Error($"The weekend chain has no sound pack {id}, so it is not offered.");
                return false;
            }
        }

        return true;
    }

    public void Check()
    {
        if (rewards.Length == 0 || rewardsNew.Length == 0 || rewards.Concat(rewardsNew).Any(reward => reward is null || reward.amount <= 0))
            throw new InvalidDataException("A pack of the chain needs real rewards in both of its lists.");
        if (!IsFree && !Resources.Exists($"IAPConfigs/{iap}.json"))
            throw new InvalidDataException($"A pack of the chain is sold by '{iap}', which is not a product.");
    }
}
