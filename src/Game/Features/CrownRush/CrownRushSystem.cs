using Quabble.Events;

namespace Quabble.Features;

/// <summary>
/// The win streak: each win adds a crown, a loss takes them all, and every step starts with the prize of the crowns held.
/// </summary>
public sealed class CrownRushSystem : InitObject
{
    public const int LevelUnlockCrownRush = 26;
    public const int MaxStreak = 3;

    /// <summary>The crowns that a streak can reach while the crown tournament runs, which scores the fourth.</summary>
    public const int MaxStreakInTournament = 4;

    private static readonly PlayerPrefsValue<int> CurrentStreak = new("CrownRush_CurrentStreak", 0);
    private static readonly PlayerPrefsValue<bool> PrefIsOpenFirstTime = new("CrownRush_IsOpenFirstTime", false);
    private static readonly CrownRushBooster[][] CrownRushPrizes =
    [
        [new(eCrownRushBoosterType.Time, 10)],
        [new(eCrownRushBoosterType.Time, 20), new(eCrownRushBoosterType.Lightning, 1)],
        [new(eCrownRushBoosterType.Time, 30), new(eCrownRushBoosterType.Lightning, 2)],
        [new(eCrownRushBoosterType.Time, 30), new(eCrownRushBoosterType.Lightning, 2)],
    ];

    public enum eCrownRushBoosterType
    {
        None = 0,
        Time = 1,
        Lightning = 2,
    }

    public static bool IsUnlock() => PersistentData.GetCurrentLevel() >= LevelUnlockCrownRush;

    public static int GetMaxStreak() => GameEventManager.CrownTournamentManager.IsInitialised && GameEventManager.CrownTournamentManager.IsActive()
        ? MaxStreakInTournament
        : MaxStreak;

    public static int GetCurrentStreak() => Math.Clamp(CurrentStreak.Value, 0, GetMaxStreak());

    public static CrownRushBooster[]? GetCurrentPrize() => GetPrize(GetCurrentStreak());

    public static CrownRushBooster[]? GetPrize(int streak) =>
        streak >= 1 && streak <= CrownRushPrizes.Length ? CrownRushPrizes[streak - 1] : null;

    /// <summary>The seconds or the strikes in a streak's prize.</summary>
    // Looked up by index and summed in a loop: the queries were compiled in the frame in which the cover lifts off a level's board.
    public static int AmountOf(eCrownRushBoosterType type, int streak)
    {
        int amount = 0;
        foreach (var prize in GetPrize(streak) ?? [])
            amount += prize.boosterType == type ? prize.amount : 0;
        return amount;
    }

    public static bool IsOpenFirstTime() => PrefIsOpenFirstTime.Value;

    public static void SetOpenFirstTime(bool opened) => PrefIsOpenFirstTime.Value = opened;

    public static void IncreaseStreak() => CurrentStreak.Value = Math.Min(GetCurrentStreak() + 1, GetMaxStreak());

    public static void LoseStreak() => CurrentStreak.Value = 0;

    public static void TrackingCrownRush() =>
        Tracker.LogEvent(
            new Feature_CROWN_RUSH { streak_win = CurrentStreak.Value.ToString(), level = PersistentData.GetCurrentLevel().ToString() });

    public override void Init(float offlineSeconds)
    {
        EventWinLevel.Register(OnWinLevel);
        EventLoseLevel.Register(OnLoseLevel);
    }

    private static void OnWinLevel(int level)
    {
        if (!IsUnlock())
            return;

        IncreaseStreak();
        TrackingCrownRush();
    }

    private static void OnLoseLevel(int level, int step)
    {
        if (IsUnlock())
            LoseStreak();
    }

    /// <param name="amount">Seconds, or strikes of lightning.</param>
    public readonly record struct CrownRushBooster(eCrownRushBoosterType boosterType, int amount);
}
