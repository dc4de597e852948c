using Quabble.Collection;
using Quabble.UI;

namespace Quabble.Features;

/// <summary>
/// One product that the store sells, and the one call of its feature's rules that hands a purchase of it over: it owes the goods and
/// records the purchase in the feature, as the product's screen does when the player buys it there.
/// </summary>
/// <param name="WaitsForTheStart">The feature reads its state as the game starts, and can tell what the product gives only after that.</param>
public sealed record Sale(string Product, Func<IReadOnlyList<QGameReward>> HandOver, bool WaitsForTheStart = false)
{
    public bool CanHandOver => !WaitsForTheStart || Initialization.HasStarted;
}

/// <summary>
/// Every product that the store sells, each with its hand-over. A payment that reaches the game with nobody waiting for it, as after a
/// game that was killed between the store's charge and its screen, is handed over from here at the next start, exactly once.
/// </summary>
/// <remarks>A product that the store lists must be sold here or named among <see cref="ShownOnly"/>; the catalog's test holds it so.</remarks>
public static class Sales
{
    public static IReadOnlyList<Sale> All =>
    [
        .. CurrencyPacks(), .. Bundles(), .. VipPasses(), .. PiggyBanks(), .. StarterPacks(), GoldenPass(), .. DailySales(), .. DemandPacks(),
        .. NewMapPacks(), .. EndlessCards(), .. BingoPacks(), .. CollectorPacks(), .. SeasonalPacks(), .. WomanDayPurchases(),
    ];

    /// <summary>
    /// Products that only lend their price to a screen: a full price struck through beside a sale's, and the weekly sale's card, which
    /// tells its price but is not for sale.
    /// </summary>
    public static IReadOnlyList<string> ShownOnly =>
    [
        .. SeasonalConfigs().SelectMany(pack => new[] { pack.Original(1), pack.Original(2) }).Select(product => product.skuAndroid),
        .. DemandPackConfig.Instance is { } demand ? Demand(demand).Select(pack => pack.Old?.skuAndroid).OfType<string>() : [],
        .. WeeklySale.Load() is { } weekly ? [weekly.Product.skuAndroid] : Array.Empty<string>(),
    ];

    /// <summary>The sale of a product; none for one that the game does not sell.</summary>
    public static Sale? Of(string productId) => All.FirstOrDefault(sale => sale.Product == productId);

    private static string Sku(string table) => IAPConfig.Load(table).skuAndroid;

    private static IEnumerable<Sale> CurrencyPacks()
    {
        var packs = ShopPacks.Load();
        return packs.coinPacks.Select(pack => new Sale(Sku(pack.product), () => [ShopRules.BuyPack(ShopPacks.CoinGoods(pack))]))
            .Concat(packs.ticketPacks.Select(pack => new Sale(Sku(pack.product), () => [ShopRules.BuyPack(ShopPacks.TicketGoods(pack))])));
    }

    private static IEnumerable<Sale> Bundles() =>
        ShopBundles.Load().bundles.Select(bundle => new Sale(Sku(bundle.product), () => ShopBundleRules.Buy(bundle)));

    private static IEnumerable<Sale> VipPasses() => Enum.GetValues<eVipPack>()
        .Select(pass => new Sale(Sku($"VipPass{VipPack.Of(pass).Days}"), () => VipRules.Purchase(pass).Owed));

    private static IEnumerable<Sale> PiggyBanks() => (PiggyBank_Config.Load()?.Products ?? [])
        .Select(Sku).Select(product => new Sale(product, () => PiggyBankRules.BoughtEarlier(product), WaitsForTheStart: true));

    private static IEnumerable<Sale> StarterPacks() => StarterPackConfig.Instance.packs
        .Select(pack => new Sale(Sku(pack), () => StarterPackRules.Buy(StarterPackConfig.Instance.BoosterReward)));

    // The pass reads its season as it starts, and may begin a new one then.
    private static Sale GoldenPass() => new(Sku("BattlePassGolden"), () =>
    {
        BattlePassRules.BuyOrderedGoldenPass();
        return [];
    }, WaitsForTheStart: true);

    private static IEnumerable<Sale> DailySales()
    {
        var config = SalePackConfig.Instance;
        yield return new Sale(Sku(config.removeAdsProduct), () => SalePackRules.BuyRemoveAds(config.CoinAmount));
        yield return new Sale(Sku(config.randomProduct), () => SalePackRules.BuyDailyPack(config.Rewards));
        yield return new Sale(Sku(config.superProduct), () => SalePackRules.BuyDailyPack(config.superRewards));
    }

    // The booster offer's pro window may show the regular pack at its price, so its product is the window's while one is open.
    private static IEnumerable<Sale> DemandPacks()
    {
        if (DemandPackConfig.Instance is not { } config)
            yield break;

        yield return new Sale(config.demandCoin.New.skuAndroid, () => DemandPackRules.BuyCoins(config.demandCoin, DemandPackRecord.IsCoinProOpen));
        yield return new Sale(config.demandCoinPro.New.skuAndroid, () => DemandPackRules.BuyCoins(config.demandCoinPro, pro: true));
        yield return new Sale(config.demandBooster.New.skuAndroid, () => DemandPackRules.BuyBoosters(config.demandBooster, DemandPackRecord.IsBoosterProOpen));
        yield return new Sale(config.demandBoosterPro.New.skuAndroid, () => DemandPackRules.BuyBoosters(config.demandBoosterPro, pro: true));
    }

    private static IEnumerable<DemandPack> Demand(DemandPackConfig config) =>
        [config.demandCoin, config.demandCoinPro, config.demandBooster, config.demandBoosterPro];

    private static IEnumerable<Sale> NewMapPacks() => NewMapPack.Names.Select(NewMapPack.Load).OfType<NewMapPack>()
        .Select(pack => new Sale(pack.Product.skuAndroid, () => NewMapPackRules.Buy(pack), WaitsForTheStart: true));

    private static IEnumerable<Sale> EndlessCards() => Enumerable.Range(1, EndlessSaleManager.MaxPack)
        .Select(EndlessSaleConfig.GetElSaleConfig).OfType<EndlessSaleConfig>().Where(card => !card.IsFree)
        .Select(card => card.Product.skuAndroid).Distinct()
        .Select(product => new Sale(product, () => EndlessSaleRules.BoughtEarlier(product).Owed, WaitsForTheStart: true));

    private static IEnumerable<Sale> BingoPacks()
    {
        var config = BingoSale_Config.Instance;
        return new[] { config.pack1, config.pack2, config.pack3 }
            .SelectMany(pack => pack.Products.Select(product => new Sale(Sku(product), () => BingoSaleRules.BuyOrdered(pack))));
    }

    private static IEnumerable<Sale> CollectorPacks() => new[] { 1, 2 }.Select(ScrewCollector_SaleConfig.GetSaleConfig)
        .Select(pack => new Sale(pack.iap.skuAndroid, () => ScrewCollectorRules.BuySalePack(pack)));

    // A seasonal pack is bought through its sale products; its full-price products are only shown, struck through.
    private static IEnumerable<Sale> SeasonalPacks()
    {
        var quests = new[] { ValentineConfig.Instance.pack1, ValentineConfig.Instance.pack2, LNYConfig.Instance.pack1, LNYConfig.Instance.pack2 };
        foreach (var pack in quests)
        {
            foreach (int variant in new[] { 1, 2 })
                yield return new Sale(pack.Sale(variant).skuAndroid, () => SeasonalQuestRules.BuySalePack(pack.Rewards(variant)));
        }

        if (WomanDayConfig.Instance?.pack is not { } womanDay)
            yield break;

        foreach (int variant in new[] { 1, 2 })
            yield return new Sale(womanDay.Sale(variant).skuAndroid, () => WomanDayRules.BuySalePack(womanDay.Rewards(variant)));
    }

    private static IEnumerable<PackSale> SeasonalConfigs() =>
        new[] { ValentineConfig.Instance.pack1, ValentineConfig.Instance.pack2, LNYConfig.Instance.pack1, LNYConfig.Instance.pack2, WomanDayConfig.Instance?.pack }
            .OfType<PackSale>();

    // What each does to the event is the event's; none of them gives goods.
    private static IEnumerable<Sale> WomanDayPurchases()
    {
        if (WomanDayConfig.Instance is not { } config)
            yield break;

        foreach (var (product, content) in new[]
        {
            (config.BuyScoreProduct, WomanDayRules.BuyPoints), (config.FinishEventProduct, WomanDayRules.FinishEvent),
            (config.UnlockAllGiftProduct, WomanDayRules.FreeAllGifts),
        })
        {
            yield return new Sale(product.skuAndroid, () =>
            {
                WomanDayRules.Bought(content);
                return [];
            }, WaitsForTheStart: true);
        }
    }
}
