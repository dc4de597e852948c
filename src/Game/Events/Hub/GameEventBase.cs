namespace Quabble.Events;

/// <summary>
/// The state machine that every live event shares: a run's start date, its state and its calendar window, kept under the event's own
/// keys, moved along the 28-day cycle by the hub's check every 2 s.
/// </summary>
/// <typeparam name="TInstance">The event's own manager type.</typeparam>
public abstract class GameEventBase<TInstance> : IGameEvent where TInstance : GameEventBase<TInstance>
{
    private static TInstance? _instance;

    /// <summary>The manager, once the hub has initialised it; null before.</summary>
    public static TInstance? gInstance => _instance;

    public bool IsInitialised => _instance == this;

    /// <summary>
    /// The manager once the hub has initialised it, null before. The game reaches an event through the hub's field, as
    /// <c>GameEventManager.BingoEvent.Started</c>, and the event's own screens the same way.
    /// </summary>
    public TInstance? Started => IsInitialised ? (TInstance)this : null;

    public virtual EventHooks Hooks => EventHooks.None;

    /// <summary>The run start that the latest check worked out for the last window it looked at.</summary>
    public DateTime startDate { get; private set; }

    public string GetEventPrefKey => "GameEvent_" + GetEventName();

    public DateTime GetStartDate => StoredStart.Value;

    public eGameEventState GetCurrentState => StoredState.Value;

    public EventScheduleConfig GetCurrentConfig => StoredConfig.Value;

    public TimeSpan GetActiveDuration => TimeSpan.FromDays(GetCurrentConfig.GetActiveDuration);

    public TimeSpan GetOpenDuration => TimeSpan.FromDays(GetCurrentConfig.GetOpenDuration);

    /// <summary>The UTC midnight that ends the active days.</summary>
    public DateTime GetDeActiveDate => GetStartDate + GetActiveDuration;

    /// <summary>The UTC midnight that ends the extension days.</summary>
    public DateTime GetCloseEventDate => GetStartDate + GetOpenDuration;

    // A damaged save may hold any date and any window; the run's times are worked out from both, so each is checked as it is read.
    private PlayerPrefsValue<DateTime> StoredStart => field ??= Stored("_StartEventDate", DateTime.MinValue,
        (key, start) => start <= LatestStart ? start : SetAside(key, start, DateTime.MinValue));

    // A state that no run has is taken as open: the schedule's next check ends, extends or closes the run as its days say.
    private PlayerPrefsValue<eGameEventState> StoredState => field ??= Stored("_CurrentState", eGameEventState.Locked,
        (key, state) => Outside.Kind(key, state, eGameEventState.Open));

    private PlayerPrefsValue<EventScheduleConfig> StoredConfig => field ??= Stored("_CurrentConfig", default(EventScheduleConfig),
        (key, config) => config.IsOnCycle ? config : SetAside(key, config, EventScheduleConfig.None));

    /// <summary>The latest start from which a run's days can still be counted.</summary>
    private static DateTime LatestStart => DateTime.MaxValue - TimeSpan.FromDays(2 * GameEventManager.DayLoop);

    public void SetStartEventDate(DateTime date) => StoredStart.Value = date;

    public void SetCurrentState(eGameEventState state) => StoredState.Value = state;

    public void SetCurrentConfig(EventScheduleConfig config) => StoredConfig.Value = config;

    public static int GetMainGameLevel() => PersistentData.GetCurrentLevel();

    public bool IsUnlocked() => GetMainGameLevel() >= GetLevelUnlockEvent();

    /// <summary>Whether the event is on show: switched on, and in its active or extension days.</summary>
    public bool IsOpen() => !IsForceDisable() && GetCurrentState is eGameEventState.Open or eGameEventState.Extension;

    public virtual void Init()
    {
        _instance = (TInstance)this;
        LoadData();
        if (!IsForceDisable())
            PersistentData.OnLevelChange += OnLevelChange;
    }

    public virtual void LoadData()
    {
    }

    public virtual void OnLevelChange()
    {
        if (GetMainGameLevel() == GetLevelUnlockEvent())
            ResetEvent();
    }

    public virtual void CheckEvent(int dayInLoop, DateTime today)
    {
        if (GetMainGameLevel() < GetLevelUnlockEvent() || IsForceDisable())
        {
            SetFinishEvent();
            return;
        }

        foreach (var entry in GetEventSchedule())
        {
            var candidate = today.AddDays(entry.startDate - dayInLoop);
            startDate = candidate;
            bool isStoredRun = candidate.Ticks == GetStartDate.Ticks;
            if (dayInLoop < entry.startDate)
                continue;

            if (dayInLoop <= entry.endDate)
            {
                if (!isStoredRun)
                    StartNewEvent(candidate, entry);
                if (!GetCurrentConfig.IsValid)
                    SetCurrentConfig(entry);
                return;
            }

            if (isStoredRun && dayInLoop <= entry.endDate + entry.dayExtension)
            {
                switch (GetCurrentState)
                {
                    case eGameEventState.Extension:
                        return;
                    case eGameEventState.Open:
                        EndEvent();
                        return;
                }
            }
        }

        SetFinishEvent();
    }

    public abstract string GetEventName();

    public abstract int GetLevelUnlockEvent();

    public abstract bool IsForceDisable();

    public abstract EventScheduleConfig[] GetEventSchedule();

    public virtual void EndEvent()
    {
        Log.Info($"{GetEventName()}: End Event");
        SetCurrentState(eGameEventState.Extension);
    }

    public void SetFinishEvent()
    {
        if (GetCurrentState == eGameEventState.Locked)
            return;

        SetCurrentState(eGameEventState.Locked);
        FinishEvent();
    }

    public virtual void FinishEvent()
    {
    }

    /// <summary>Whether the event runs for the player: switched on and in its active days.</summary>
    public virtual bool IsActive() => !IsForceDisable() && GetCurrentState == eGameEventState.Open;

    public virtual void ResetEvent()
    {
    }

    /// <summary>The time left of the active days; negative once they are over.</summary>
    public virtual TimeSpan GetTimeLeftActiveEvent() => GetDeActiveDate - DateTimeUtility.GetNow();

    /// <summary>The share of the active days that has passed: 0 at the start, 1 at the end, and above 1 after it.</summary>
    public virtual float GetPercentTimeLeftActiveEvent()
    {
        double active = GetActiveDuration.TotalSeconds;
        return active > 0 ? (float)((active - GetTimeLeftActiveEvent().TotalSeconds) / active) : 1;
    }

    public void StartNewEvent(DateTime start, EventScheduleConfig config)
    {
        SetStartEventDate(start);
        ResetEvent();
        SetCurrentState(eGameEventState.Open);
        SetCurrentConfig(config);
    }

    private static T SetAside<T>(string key, T stored, T instead)
    {
        Log.Warning($"{key} of {stored} cannot belong to a run, and is set aside.");
        return instead;
    }

    /// <summary>One of the event's own stored values, under its key prefix followed directly by the suffix, checked as it is read.</summary>
    protected PlayerPrefsValue<T> Stored<T>(string suffix, T defaultValue, Func<string, T, T>? check = null) =>
        new(GetEventPrefKey + suffix, defaultValue) { Check = check };

    /// <summary>A stored count, never below zero.</summary>
    protected PlayerPrefsValue<int> StoredCount(string suffix) => Stored(suffix, 0, Outside.Balance);
}
