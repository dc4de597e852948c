namespace Quabble.Features;

/// <summary>
/// One pack of the bingo sale. Each has a full price and may have a discounted one, and each price comes in two products: the first
/// while the player owns none of the pack's skins, the second once one is owned.
/// </summary>
public sealed class BingoPack
{
    public string iapOriginal_1 = "";
    public string iapOriginal_2 = "";

    /// <summary>Empty for a pack that is never discounted.</summary>
    public string iapSale_1 = "";
    public string iapSale_2 = "";
    public QGameReward[] rewards_1 = [];
    public QGameReward[] rewards_2 = [];

    public bool IsDiscount => iapSale_1.Length > 0;

    /// <summary>The full-price product of a variant, 1 (no skin owned) or 2.</summary>
    public IAPConfig Original(int variant) => IAPConfig.Load(variant == 2 ? iapOriginal_2 : iapOriginal_1);

    /// <summary>The discounted product of a variant, 1 (no skin owned) or 2.</summary>
    public IAPConfig Sale(int variant) => IAPConfig.Load(variant == 2 ? iapSale_2 : iapSale_1);

    public QGameReward[] GetRewards(int level) => level < 2 ? rewards_1 : rewards_2;

    /// <summary>Every product that sells this pack.</summary>
    public IEnumerable<string> Products => new[] { iapOriginal_1, iapOriginal_2, iapSale_1, iapSale_2 }.Where(name => name.Length > 0);

    /// <summary>1 while the player owns neither the pack's board nor its character, else 2.</summary>
    public int Variant() => IsOwned(eGameReward.SkinBoard) || IsOwned(eGameReward.SkinCharacter) ? 2 : 1;

    /// <summary>Whether the first skin of that kind among the pack's rewards is owned; false for a pack without one.</summary>
    public bool IsOwned(eGameReward skin) =>
        Array.Find(rewards_1, reward => reward.prizeType == skin)?.id is { } id && PersistentData.IsUnlockSkinItem(id);

    /// <summary>What a purchase hands over: the rewards, less the skins, avatars and frames the player already has.</summary>
    public static QGameReward[] HandOver(IEnumerable<QGameReward> rewards) => [.. rewards.Where(reward => !IsHeld(reward))];

    internal void Check(string name)
    {
        if (iapOriginal_1.Length == 0 || iapOriginal_2.Length == 0 || (iapSale_1.Length == 0) != (iapSale_2.Length == 0))
            throw new InvalidDataException($"The bingo pack {name} needs both full-price products, and both sale products or none.");
        foreach (string product in Products)
            _ = IAPConfig.Load(product);
        if (rewards_1.Length == 0 || rewards_2.Length == 0 || rewards_1.Concat(rewards_2).Any(reward => reward is null || reward.amount <= 0))
            throw new InvalidDataException($"The bingo pack {name} needs rewards at both levels, each of something.");
    }

    private static bool IsHeld(QGameReward reward) => reward.prizeType switch
    {
        eGameReward.SkinBoard or eGameReward.SkinCharacter => reward.id is { } id && PersistentData.IsUnlockSkinItem(id),
        eGameReward.Avatar => int.TryParse(reward.id, out int avatar) && ProfileManager.IsUnlockedAvatar(avatar),
        eGameReward.Frame => int.TryParse(reward.id, out int frame) && ProfileManager.IsUnlockedFrame(frame),
        _ => false,
    };
}

/// <summary>The three packs of the bingo sale.</summary>
public sealed class BingoSale_Config : ITable
{
    public BingoPack pack1 = new();
    public BingoPack pack2 = new();
    public BingoPack pack3 = new();

    /// <summary>Read once, and required.</summary>
    public static BingoSale_Config Instance => field ??= Resources.RequiredTable<BingoSale_Config>("BingoSale/BingoSaleConfig");

    public BingoPack[] Packs => [pack1, pack2, pack3];

    /// <summary>The pack that a product sells, or null.</summary>
    public BingoPack? PackOf(string productId) =>
        Array.Find(Packs, pack => pack.Products.Any(product => IAPConfig.Load(product).skuAndroid == productId));

    public void Check()
    {
        pack1.Check(nameof(pack1));
        pack2.Check(nameof(pack2));
        pack3.Check(nameof(pack3));
    }
}
