using Quabble.Collection;
using Quabble.Events;

namespace Quabble.Features;

/// <summary>
/// The bingo sale's level and clock. Every bingo run starts it afresh, to last until the run's end; a qualifying bingo gift raises it
/// to its discounted level. Purchases change neither, so a pack can be bought again and again while the sale lasts.
/// </summary>
public sealed class BingoSale_Manager : TimedOffer<BingoSale_Manager>
{
    /// <summary>No sale runs.</summary>
    public const int NoSale = -1;

    /// <summary>The packs are sold at their discounted prices.</summary>
    public const int Discounted = 1;

    private const int HighestLevel = 2;

    private static readonly PlayerPrefsValue<int> LevelBingoSale = new("LevelBingoSale", NoSale)
    {
        Check = (key, level) => Outside.Within(key, level, NoSale, HighestLevel, NoSale),
    };

    private static readonly PlayerPrefsValue<int> LevelBingoSaleOrdered = new("LevelBingoSaleOrdered", NoSale)
    {
        Check = (key, level) => Outside.Within(key, level, NoSale, HighestLevel, NoSale),
    };

    // The sale lasts as long as a bingo run, which no calendar makes longer than two months.
    private static readonly PlayerPrefsValue<DateTime> BingoSaleEndDate =
        new("BingoSaleEndDate", DateTime.MinValue) { Check = Outside.NoLaterThan(TimeSpan.FromDays(62)) };

    /// <summary>A sale has started in this process and the home screen has yet to show it.</summary>
    public static bool IsFirstSale { get; set; }

    /// <summary>The time left is announced too when the level changes, so that open screens refresh.</summary>
    public bool IsActivePack => GetTimeRemain > 0;

    public int GetLevelSale => LevelBingoSale.Value;

    /// <summary>
    /// The sale's level when its last pack was ordered, kept so that a payment that reaches the game only after a restart hands over
    /// what the player was shown; no sale, whose packs hold the first rewards, before any order.
    /// </summary>
    public static int LevelOrdered
    {
        get => LevelBingoSaleOrdered.Value;
        set => LevelBingoSaleOrdered.Value = value;
    }

    public override void Init(float offlineSeconds)
    {
        Restart((float)(BingoSaleEndDate.Value - Clock.Now).TotalSeconds);
        BingoEventManager.OnStartEvent += OnBingoStart;
        BingoRules.OnSaleDue += OnSaleDue;
    }

    /// <summary>Starts the sale at a level, for the given seconds: a new bingo run does so even while an older sale runs.</summary>
    public void NewPack(int level, int seconds)
    {
        BingoSaleEndDate.Value = Clock.Now.AddSeconds(seconds);
        LevelBingoSale.Value = level;
        Restart(seconds);
        IsFirstSale = true;
        AnnounceTime(seconds);
    }

    /// <summary>A pack is ordered: what it sells at the sale's level now, which is kept for a payment that arrives after a restart.</summary>
    public static QGameReward[] Order(BingoPack pack)
    {
        int level = Instance?.GetLevelSale ?? 0;
        LevelOrdered = level;
        return pack.GetRewards(level);
    }

    public void UpLevelPack(int level)
    {
        if (level == LevelBingoSale.Value)
            return;

        LevelBingoSale.Value = level;
        AnnounceTime(GetTimeRemain);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        BingoEventManager.OnStartEvent -= OnBingoStart;
        BingoRules.OnSaleDue -= OnSaleDue;
    }

    // Every bingo run sells the packs at full price until its end.
    private void OnBingoStart() => NewPack(0, GameEventManager.BingoEvent.GetTimeEvent());

    // A card closed after one of the gifts that discount the sale.
    private void OnSaleDue(int card)
    {
        UpLevelPack(Discounted);
        BingoSale_UI_Popup.ShowDiscounted();
    }

    protected override void OnEndPack()
    {
        LevelBingoSale.Value = NoSale;
        AnnounceEnd();
    }
}
