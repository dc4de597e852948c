namespace Quabble.Features;

/// <summary>The four demand packs: the regular and the discounted "pro" pack, of coins and of boosters.</summary>
public sealed class DemandPackConfig : ITable
{
    public DemandPack demandCoin = new();
    public DemandPack demandCoinPro = new();
    public DemandPack demandBooster = new();
    public DemandPack demandBoosterPro = new();

    public static DemandPackConfig? Instance => Resources.Table<DemandPackConfig>("DemandPack/DemandPack");

    public void Check()
    {
        DemandPack[] all = [demandCoin, demandCoinPro, demandBooster, demandBoosterPro];
        if (all.Any(pack => !pack.IsSound))
            throw new InvalidDataException($"Each demand pack needs a name, a product that exists and at least {DemandOffer.Widgets} rewards.");
        if (!demandCoin.havDiscount || !demandCoinPro.havDiscount)
            throw new InvalidDataException("The coin demand packs show an old price, so they need one.");
    }
}

/// <summary>One demand pack: what it holds, its product, and the reference product whose price is shown struck out.</summary>
public sealed class DemandPack
{
    public QGameReward[] rewards = [];
    public string namePack = "";
    public string iapNew = "";
    public string? iapOld;
    public string sale = "";

    public bool havDiscount => !string.IsNullOrEmpty(iapOld);

    public IAPConfig New => IAPConfig.Load(iapNew);

    public IAPConfig? Old => havDiscount ? IAPConfig.Load(iapOld!) : null;

    internal bool IsSound => !string.IsNullOrEmpty(namePack) && Exists(iapNew) && (!havDiscount || Exists(iapOld!))
        && rewards.Length >= DemandOffer.Widgets && rewards.All(reward => reward is not null && reward.amount > 0);

    private static bool Exists(string product) => Resources.Exists($"IAPConfigs/{product}.json");
}
