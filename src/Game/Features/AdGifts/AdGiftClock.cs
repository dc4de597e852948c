namespace Quabble.Features;

/// <summary>
/// The cooldown and the daily count of one of the shop's ad gifts. Both gifts follow the user class's script for coin gifts: its
/// <c>timeCdt</c> seconds between claims and its <c>limit</c> of claims a day.
/// </summary>
public sealed class AdGiftClock(string lastTimeKey, string dataKey)
{
    private readonly PlayerPrefsValue<DateTime> lastTimeEarn = new(lastTimeKey, DateTime.MinValue) { Check = Outside.NoLaterThan(TimeSpan.Zero) };
    private readonly PlayerPrefsValue<AdsGiftData> data = new(dataKey, new AdsGiftData());

    /// <summary>The cooldown set at this run's last claim; before one, the script's, so that a restart does not end a cooldown.</summary>
    private TimeSpan? timeInterval;

    public static AdsScript Script => UserDiversityManager.GetScriptUser().rewardAdsCoinFree;

    public DateTime LastTimeEarn => lastTimeEarn.Value;

    public int Count => data.Value.count;

    public TimeSpan TimeInterval => timeInterval ?? TimeSpan.FromSeconds(Math.Max(0, Script.timeCdt));

    /// <summary>Measured from the claim, so that no stored time, however far off, can overflow the sum.</summary>
    public TimeSpan GetTimeLeft() => TimeInterval - (Clock.Now - LastTimeEarn);

    /// <summary>True when the gift is ready: no cooldown is running.</summary>
    public bool IsCooldown() => GetTimeLeft() <= TimeSpan.Zero;

    public void SetInterval(DateTime time, TimeSpan span)
    {
        lastTimeEarn.Value = time;
        timeInterval = span;
        var counted = data.Value;
        data.Value = new AdsGiftData { count = counted.count + 1, day = counted.day };
    }

    /// <summary>On a later local day the count starts again; the new day is stored with the next claim.</summary>
    public void CheckNewDay()
    {
        var today = Clock.Now.Date;
        if (data.Value.day.Date < today)
        {
            data.Value.count = 0;
            data.Value.day = today;
        }
    }

    public bool IsOutOfAds(int limit) => Count >= limit;
}
