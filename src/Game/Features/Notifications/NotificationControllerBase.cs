namespace Quabble.Features;

/// <summary>
/// Keeps a schedule of reminders on the device while the game runs: up to three a day for the next four days, and four over the next
/// two weeks asking the player to come back. The schedule is thrown away and made again when the controller is enabled and every
/// minute after, so it always counts from the last moment the game was running.
/// </summary>
public abstract class NotificationControllerBase : UpdateOptimizeBehaviour
{
    public const string _Channel_Id = "channel_id";

    /// <summary>The hours of the day's reminders, each sent a minute before the hour.</summary>
    public static readonly int[] DailyHours = [8, 12, 20];

    /// <summary>The days from today of the reminders to come back, each sent at 19:59.</summary>
    public static readonly int[] ReturnDays = [4, 7, 10, 14];

    private const int DaysAhead = 4;
    private const int ReturnHour = 20;

    /// <summary>A reminder of the day goes out only if its hour is at least this far ahead.</summary>
    private static readonly TimeSpan LeadTime = TimeSpan.FromHours(4);

    private static NotificationControllerBase? instance;

    protected NotificationContent[] contents { get; } = NotificationTexts.Daily;

    protected NotificationContent[] contents2 { get; } = NotificationTexts.Return;

    /// <summary>The platform's set-up, once, after the first schedule.</summary>
    public abstract void Init();

    public abstract void CancelAllNotification();

    /// <param name="fireAt">A local date and time.</param>
    public abstract void PushNotification(string title, string body, DateTime fireAt);

    public void ScheduleDailyTime(List<int> pool, int hour)
    {
        var now = Clock.Now;
        for (int day = 0; day < DaysAhead; day++)
        {
            // A slot that is skipped still takes its text, so that the texts of the days that follow do not shift.
            var content = contents[Draw(pool, contents.Length)];
            var slot = now.Date.AddHours(hour).AddDays(day);
            if (slot >= now + LeadTime)
                PushNotification(content.title, content.body, slot.AddMinutes(-1));
        }
    }

    public void ScheduleDayNotification(List<int> pool, int day)
    {
        var content = contents2[Draw(pool, contents2.Length)];
        PushNotification(content.title, content.body, Clock.Now.Date.AddHours(ReturnHour).AddDays(day).AddMinutes(-1));
    }

    protected override void Awake()
    {
        if (instance.Alive() is not null)
        {
            Node.Destroy();
            return;
        }

        instance = this;
    }

    protected override void Start()
    {
        if (instance != this)
            return;

        Scene.KeepAcrossLoads(Node);
        Init();
    }

    /// <summary>Throws the schedule away and makes it again.</summary>
    protected override void DoUpdate()
    {
        if (instance != this)
            return;

        CancelAllNotification();
        List<int> dailyPool = [];
        foreach (int hour in DailyHours)
            ScheduleDailyTime(dailyPool, hour);

        List<int> returnPool = [];
        foreach (int day in ReturnDays)
            ScheduleDayNotification(returnPool, day);
    }

    protected override float GetTimeInterval() => 60;

    /// <summary>Takes a text at random from the pool, which is filled with every text again once it is empty.</summary>
    private static int Draw(List<int> pool, int count)
    {
        if (pool.Count == 0)
            pool.AddRange(Enumerable.Range(0, count));

        int at = Rng.Range(0, pool.Count);
        int index = pool[at];
        pool.RemoveAt(at);
        return index;
    }
}
