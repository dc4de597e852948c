namespace Quabble.Data;

// Booster stock and timed bonuses.
public static partial class PersistentData
{
    private static readonly PlayerPrefsValueAdditionSuffixes<int> BoosterAmount = new("BoosterAmount", 0);
    private static readonly PlayerPrefsValueAdditionSuffixes<eBoosterType, DateTime> InfinityBoosterTime =
        new("InfinityBoosterTime", default);
    private static readonly PlayerPrefsValue<DateTime> WeeklyEventX2 = new("WeeklyEventX2", default);

    private static readonly eBoosterType[] StockedBoosters =
    [
        eBoosterType.ExtraTime, eBoosterType.Lightning, eBoosterType.Hammer, eBoosterType.Undo,
        eBoosterType.UnlockHole, eBoosterType.UnScrew, eBoosterType.Replay,
    ];

    public static event Action<eBoosterType>? OnBoosterAmountChange;

    /// <summary>Boosters won or bought, by how many; a tutorial's gift is not counted.</summary>
    public static event Action<int>? OnBoostersCollected;

    /// <summary>A stock never below zero; one stored below it is written back as the zero it is used as, once.</summary>
    public static int GetBoosterAmount(eBoosterType type)
    {
        int stored = BoosterAmount.GetValue(type.ToString()), held = Outside.Balance($"BoosterAmount{type}", stored);
        if (held != stored)
            SetBoosterAmount(type.ToString(), held);
        return held;
    }

    public static void AddBoosterAmount(eBoosterType type, int delta, string? placement, bool isTutorial = false)
    {
        SetBoosterAmount(type.ToString(), Math.Max(0, Sum(GetBoosterAmount(type), delta)));
        OnBoosterAmountChange?.Invoke(type);
        if (delta > 0 && !isTutorial)
            OnBoostersCollected?.Invoke(delta);
        if (!isTutorial)
            BoosterTracker.TrackEventBooster(placement, type, delta);
    }

    /// <summary>Stores a stock as it is, with no event and no report.</summary>
    public static void SetBoosterAmount(string boosterName, int amount) => BoosterAmount.SetValue(boosterName, amount);

    public static int GetTotalBoosterAmount() =>
        StockedBoosters.Where(type => type != eBoosterType.UnlockHole).Select(GetBoosterAmount).Aggregate(Sum);

    /// <summary>The stock as the cloud copy lists it. A loop, not a query over the types, whose code is compiled where it first runs.</summary>
    public static List<KVInt> GetStateAllBoosters()
    {
        var stock = new List<KVInt>(StockedBoosters.Length);
        foreach (var type in StockedBoosters)
            stock.Add(new KVInt { key = type.ToString(), value = GetBoosterAmount(type) });
        return stock;
    }

    public static bool IsInfinityBooster(eBoosterType type) => InfinityBoosterTime.GetValue(type) > Clock.Now;

    /// <summary>Whole minutes left; negative once the bonus has passed.</summary>
    public static int GetInfinityBoosterLeft(eBoosterType type) => MinutesUntil(InfinityBoosterTime.GetValue(type));

    public static void AddInfinityBooster(eBoosterType type, float minutes) =>
        InfinityBoosterTime.SetValue(type, Extend(InfinityBoosterTime.GetValue(type), minutes));

    public static bool IsWeeklyEventX2() => WeeklyEventX2.Value > Clock.Now;

    public static int GetWeeklyEventX2Left() => MinutesUntil(WeeklyEventX2.Value);

    public static void AddWeeklyEventX2(float minutes) => WeeklyEventX2.Value = Extend(WeeklyEventX2.Value, minutes);

    private static int MinutesUntil(DateTime end) => (int)(end - Clock.Now).TotalMinutes;

    private static DateTime Extend(DateTime end, float minutes) => (end > Clock.Now ? end : Clock.Now).AddMinutes(minutes);
}
