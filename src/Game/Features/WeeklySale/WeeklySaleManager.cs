using Quabble.Events;

namespace Quabble.Features;

/// <summary>
/// The weekly sale's bookkeeping: it is unlocked with the weekly event, and from then on dated from the next Monday, in UTC. Nothing in
/// the game sells it yet; its popup shows the pack and the time to Thursday.
/// </summary>
public sealed class WeeklySaleManager : InitObject
{
    private static WeeklySaleManager? instance;

    private readonly PlayerPrefsValue<bool> isUnlock = new("WeeklySale_IsUnlock", false);
    // The next Monday, at most eight days ahead.
    private readonly PlayerPrefsValue<DateTime> unlockTime =
        new("WeeklySale_UnlockTime", DateTime.MinValue) { Check = Outside.NoLaterThan(TimeSpan.FromDays(8)) };

    public static WeeklySaleManager? Instance => instance.Alive();

    public bool IsUnlock => isUnlock.Value;

    /// <summary>The Monday from which the sale would run.</summary>
    public DateTime UnlockTime => unlockTime.Value;

    public override void Init(float offlineSeconds)
    {
        WeeklyEventManager.onUnlockEvent += CheckUnlockEvent;
        CheckUnlockEvent();
    }

    public void CheckUnlockEvent()
    {
        var weekly = GameEventManager.WeeklyEvent;
        if (!isUnlock.Value && weekly.IsInitialised && weekly.IsUnlocked())
            Unlock();
    }

    public void Unlock()
    {
        isUnlock.Value = true;
        SetUnlockTimeToNextMonday();
    }

    /// <summary>From a Sunday the Monday eight days on, from a Monday the next one, and from a Saturday the one two days on.</summary>
    public void SetUnlockTimeToNextMonday()
    {
        var today = Clock.UtcNow.Date;
        unlockTime.Value = today.AddDays(8 - (int)today.DayOfWeek);
    }

    /// <summary>The time to Thursday 00:00 UTC of this week, a Sunday counting with the week that follows; negative from Thursday on.</summary>
    public static TimeSpan GetEndSaleTime()
    {
        var now = Clock.UtcNow;
        return now.Date.AddDays(1 - (int)now.DayOfWeek + 3) - now;
    }

    protected override void Awake()
    {
        if (instance.Alive() is not null)
            Node.Destroy();
        else
            instance = this;
    }

    protected override void OnDestroy()
    {
        WeeklyEventManager.onUnlockEvent -= CheckUnlockEvent;
        if (instance == this)
            instance = null;
    }
}
