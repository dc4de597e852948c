using Quabble.Features;

namespace Quabble.Collection;

/// <summary>One of the two packs of the screw collector's sale: what it holds, and the product that sells it.</summary>
public sealed class ScrewCollector_SaleConfig : ITable
{
    private static ScrewCollector_SaleConfig? sale_1;
    private static ScrewCollector_SaleConfig? sale_2;

    public int id;
    public QGameReward[] rewards = [];

    /// <summary>The product's name among the store's products.</summary>
    public string product = "";

    public IAPConfig iap => IAPConfig.Load(product);

    /// <summary>Pack 1 for 1, pack 2 for any other number; read once each, and required.</summary>
    public static ScrewCollector_SaleConfig GetSaleConfig(int id) => id == 1
        ? sale_1 ??= Resources.RequiredTable<ScrewCollector_SaleConfig>("Data/ScrewCollector_Sale_1")
        : sale_2 ??= Resources.RequiredTable<ScrewCollector_SaleConfig>("Data/ScrewCollector_Sale_2");

    public void Check()
    {
        if (id is not (1 or 2) || string.IsNullOrWhiteSpace(product))
            throw new InvalidDataException("A pack needs the number 1 or 2 and its product.");
        if (rewards is not { Length: > 0 } || rewards.Any(reward => reward is null || reward.amount <= 0))
            throw new InvalidDataException("A pack needs rewards, each of something.");
    }
}

/// <summary>
/// The sale of a Special screw collector run: two packs, offered from the run's second day of play to its end, until one is bought.
/// The end and the purchase are stored, so that a restart neither loses the offer nor offers it afresh.
/// </summary>
public sealed class ScrewCollector_Sale : TimedOffer<ScrewCollector_Sale>
{
    // The offer lasts until the end of a collector's run, which no calendar makes longer than two months.
    private static readonly PlayerPrefsValue<DateTime> endDay =
        new("EndDayScrewCollectorSale", DateTime.UnixEpoch) { Check = Outside.NoLaterThan(TimeSpan.FromDays(62)) };
    private static readonly PlayerPrefsValue<bool> IsPurchasePack = new("IsPurchaseScrewCollectorSale", false);

    /// <summary>An offer has started in this process and the home screen has yet to show it.</summary>
    public static bool IsFirstSale { get; set; }

    public bool IsActivePack => GetTimeRemain > 0 && !IsBought;

    public override void Init(float offlineSeconds) => Restart((float)(endDay.Value - Clock.Now).TotalSeconds, IsPurchasePack.Value);

    /// <summary>Starts an offer of the given length, unless one is still running, bought or not.</summary>
    public void NewPack(int seconds)
    {
        if (seconds <= 0 || endDay.Value > Clock.Now)
            return;

        endDay.Value = Clock.Now.AddSeconds(seconds);
        IsPurchasePack.Value = false;
        Restart(seconds, isBought: false);
        IsFirstSale = true;
        AnnounceTime(seconds);
    }

    public void PurchasePack()
    {
        IsPurchasePack.Value = IsBought = true;
        AnnounceEnd();
    }

    /// <summary>A pack paid for in an earlier run arrives: the offer is bought, whether or not this run has started its service yet.</summary>
    public static void PurchaseHandedOver()
    {
        if (Instance is { } sale)
            sale.PurchasePack();
        else
            IsPurchasePack.Value = true;
    }
}
