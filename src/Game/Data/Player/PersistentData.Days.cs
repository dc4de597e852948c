/*
 * Counts launches and active days in the key-value store, and works out the days since install.
 * Init runs CountLaunch, which compares the date of Clock.Now with the stored last day to tell a
 * new day from a further session. Retention is separate: it goes by UTC and settles the install
 * date when first asked.
 */
namespace Quabble.Data;

// Days, launches and retention.
public static partial class PersistentData
{
    public static readonly PlayerPrefsValue<DateTime> lastDay = new("LastDayActive", GameHelper.Epoch);
    public static readonly PlayerPrefsValue<DateTime> InstallDate = new("InstallDate", DateTime.MinValue);
    public static readonly PlayerPrefsValue<int> dayCount = new("DayActive", 0);
    public static readonly PlayerPrefsValue<int> SessionInDay = new("SessionInDay", 0);
    public static readonly PlayerPrefsValue<bool> CompleteFirstLvInDay = new("CompleteFirstLvInDay", false);

    /// <summary>Whether this launch opened a new calendar day. A run that lasts past midnight does not.</summary>
    public static bool IsNewDay { get; private set; }

    public static int GetDayActive() => dayCount.Value;

    public static bool IsCompleteFirstLvInDay() => CompleteFirstLvInDay.Value;

    public static void OnCompleteFirstLvInDay() => CompleteFirstLvInDay.Value = true;

    /// <summary>Whole UTC calendar days since the install day.</summary>
    public static int GetDayRetention()
    {
        DateTime now = Clock.UtcNow;
        if (InstallDate.Value <= GameHelper.Epoch)
        {
            long installTime = GetFirstInstallTime();
            // A failed lookup gives 0, so the current time is stored and retention starts from 0.
            InstallDate.Value = installTime >= 2 ? GameHelper.MillisecondsTimeStampToDateTimeUTC(installTime) : now;
        }

        // Times of day are dropped: installed at 23:50 and asked at 00:10 gives 1.
        return (now.Date - InstallDate.Value.Date).Days;
    }

    /// <summary>In Unix milliseconds, or 0 when it cannot be had.</summary>
    public static long GetFirstInstallTime()
    {
        try
        {
            return Device.FirstInstallTime;
        }
        catch (Exception error)
        {
            Log.Warning($"Failed to get first install time: {error.Message}");
            return 0;
        }
    }

    private static void CountLaunch()
    {
        SessionInDay.Value++;
        DateTime today = Clock.Now.Date;
        // A clock set back also ends here, with only the session counted.
        if (today <= lastDay.Value.Date)
            return;

        dayCount.Value++;
        lastDay.Value = today;
        CompleteFirstLvInDay.Value = false;
        IsNewDay = true;
        // Replaces the increment above: yesterday's 4 became 5, and now 1.
        SessionInDay.Value = 1;
    }
}
