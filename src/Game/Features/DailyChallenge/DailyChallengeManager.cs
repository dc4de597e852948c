namespace Quabble.Features;

/// <summary>
/// The daily challenge's month: the days passed, the milestone days collected and the days marked for a second try. The lists belong
/// to one month and empty when a later month is checked.
/// </summary>
public static class DailyChallengeManager
{
    /// <summary>The days of the month that hold a reward once passed.</summary>
    public static readonly int[] MilestoneDays = [3, 7, 11, 15, 20, 25];

    private static readonly PlayerPrefsValue<List<int>> dayPassed = new("DailyChallengeDayPassed", []);
    private static readonly PlayerPrefsValue<List<int>> dayCollected = new("DailyChallengeDayCollected", []);
    private static readonly PlayerPrefsValue<List<int>> dayRechallenge = new("DailyChallengeDayRechallenge", []);
    private static readonly PlayerPrefsValue<DateTime> thisMonth = new("DailyChallengeThisMonth", new DateTime(1970, 1, 1));

    public static event Action? onDayPass;

    public static event Action? onDayCollect;

    private static int Today => Clock.Now.Day;

    public static void Init() => CheckDailyChallenge();

    public static void CheckDailyChallenge()
    {
        var now = Clock.Now;
        var first = new DateTime(now.Year, now.Month, 1);
        if (first <= thisMonth.Value)
            return;

        thisMonth.Value = first;
        CreateNewMonth();
    }

    public static void PassDay(int day)
    {
        if (Add(dayPassed, day))
            onDayPass?.Invoke();
    }

    public static void CollectDay(int day)
    {
        if (Add(dayCollected, day))
            onDayCollect?.Invoke();
    }

    public static void RechallengeDay(int day) => Add(dayRechallenge, day);

    public static bool IsPassed(int day) => dayPassed.Value.Contains(day);

    public static bool IsDayCollected(int day) => dayCollected.Value.Contains(day);

    public static bool IsRechallengeDay(int day) => dayRechallenge.Value.Contains(day);

    public static int GetTotalDayPass() => dayPassed.Value.Count;

    public static bool IsPlayToday() => IsPassed(Today);

    /// <summary>A milestone day is passed and its reward waits to be collected.</summary>
    public static bool IsNotiCollectPassDay() => MilestoneDays.Any(day => IsPassed(day) && !IsDayCollected(day));

    private static void CreateNewMonth()
    {
        Log.Info("CreateNewMonth");
        dayPassed.Value = [];
        dayCollected.Value = [];
        dayRechallenge.Value = [];
    }

    private static bool Add(PlayerPrefsValue<List<int>> list, int day)
    {
        if (list.Value.Contains(day))
            return false;

        list.Value = [.. list.Value, day];
        return true;
    }
}
