using Quabble.Events;

namespace Quabble.Collection;

/// <summary>
/// An event of one dated window: an unlocked player inside it has a run from the window's start to its end, and the run ends with it.
/// </summary>
/// <remarks>
/// The window is taken once a process, when this run's remote values are in, or after <see cref="FetchWaitSeconds"/> without them
/// (offline). Its bounds are the clock times of its Unix seconds, met by the device's own clock, so the event opens at the same
/// wall-clock time in every time zone; a remote window that names no start leaves the built-in one.
/// </remarks>
public abstract class DatedWindowEvent<TSelf> : GameEventBase<TSelf>
    where TSelf : DatedWindowEvent<TSelf>
{
    /// <summary>The window is taken once this run's remote values are in, or after this long without them.</summary>
    public const float FetchWaitSeconds = 5;

    private float initTime;

    /// <summary>The window in use, taken once at start-up; empty until then.</summary>
    public EventCalendarSpecial scSpecial { get; private set; } = new();

    /// <summary>Whether the window has been taken; until then the event has no run and shows nothing.</summary>
    public bool IsWindowTaken { get; private set; }

    /// <summary>The device's wall-clock time.</summary>
    public static DateTime LocalNow => DateTime.SpecifyKind(Clock.Now, DateTimeKind.Unspecified);

    /// <summary>The window's bounds, as the wall-clock times they are met at.</summary>
    public DateTime WindowStart => DateTime.SpecifyKind(scSpecial.StartDate, DateTimeKind.Unspecified);

    public DateTime WindowEnd => DateTime.SpecifyKind(scSpecial.EndDate, DateTimeKind.Unspecified);

    public bool WindowHolds => WindowStart <= LocalNow && LocalNow < WindowEnd;

    protected abstract EventCalendarSpecial RemoteWindow { get; }

    protected abstract EventCalendarSpecial BuiltInWindow { get; }

    /// <summary>The end of the stored run.</summary>
    protected abstract DateTime RunEnd { get; }

    /// <summary>Whether the player has a place in the window now.</summary>
    public virtual bool HasEvent() => WindowHolds;

    /// <summary>Whether the window of the remote values, or the built-in one, holds now; known before the event has started.</summary>
    public bool IsWindowDue()
    {
        var window = RemoteWindow is { startDate: not 0 } remote ? remote : BuiltInWindow;
        var start = DateTime.SpecifyKind(window.StartDate, DateTimeKind.Unspecified);
        var end = DateTime.SpecifyKind(window.EndDate, DateTimeKind.Unspecified);
        return start <= LocalNow && LocalNow < end;
    }

    public override EventScheduleConfig[] GetEventSchedule() => [];

    public override void Init()
    {
        IsWindowTaken = false;
        scSpecial = new EventCalendarSpecial();
        initTime = Time.Real;
        base.Init();
    }

    // The shipped and local remote values arrive a moment after start-up, and a first run has no cache: the window waits for them.
    public override void LoadData()
    {
        bool fetched = RemoteConfigControl.IsInstanceExisting && RemoteConfigControl.Instance.isDataFetched;
        if (IsWindowTaken || (!fetched && Time.Real - initTime < FetchWaitSeconds))
            return;

        IsWindowTaken = true;
        OnWindowTaken();
    }

    public override void CheckEvent(int dayInLoop, DateTime today)
    {
        LoadData();
        if (!IsWindowTaken)
            return;

        if (IsUnlocked() && !IsForceDisable())
        {
            if (HasEvent())
            {
                if (GetCurrentState != eGameEventState.Open || RunEnd < LocalNow)
                    StartRun(WindowStart, WindowEnd);
                return;
            }

            if (GetCurrentState == eGameEventState.Open)
                EndEvent();
        }

        SetFinishEvent();
    }

    /// <summary>Runs once, when the window has just been taken.</summary>
    protected virtual void OnWindowTaken()
    {
        scSpecial = RemoteWindow;
        if (scSpecial.startDate == 0)
        {
            var builtIn = BuiltInWindow;
            (scSpecial.enableEvent, scSpecial.startDate, scSpecial.endDate) = (true, builtIn.startDate, builtIn.endDate);
        }
    }

    /// <summary>Starts a run of the window, with none of the last one's progress.</summary>
    protected abstract void StartRun(DateTime start, DateTime end);
}
