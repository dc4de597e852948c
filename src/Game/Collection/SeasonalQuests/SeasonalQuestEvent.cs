namespace Quabble.Collection;

/// <summary>
/// A dated seasonal event of quests: inside its window an unlocked player has a run whose quests, fed by the task reports, are claimed
/// for tokens that open a bar of chests. The two seasonal events share these rules and differ in how their quests are released.
/// </summary>
/// <remarks>
/// The window is taken once, at start-up. Its bounds are the clock times of its Unix seconds, met by the device's own clock, so the
/// event opens at the same wall-clock time in every time zone.
/// </remarks>
public abstract class SeasonalQuestEvent<TSelf, TRecord> : GameEventBase<TSelf>, ITaskReceiver, ISeasonalQuestEvent
    where TSelf : SeasonalQuestEvent<TSelf, TRecord>
    where TRecord : SeasonalQuestRecord<TRecord>, new()
{
    public const int UnlockLevel = 7;

    /// <summary>From this level on, a window still ahead is announced.</summary>
    public const int ComingLevel = 2;

    private bool configChecked;
    private float initTime;
    private SeasonalQuestConfig? config;

    /// <summary>A quest became claimable, or one was claimed.</summary>
    public static event Action? onQuestChange;

    /// <summary>A quest became claimable: its notice.</summary>
    public static event Action<TRecord>? onFinishQuest;

    /// <summary>The process has not yet shown the event's sale by itself.</summary>
    public static bool FirstShowSale { get; set; } = true;

    /// <summary>The run's quest records, in definition order; empty until a run is loaded.</summary>
    public TRecord[] _Quests { get; private set; } = [];

    /// <summary>The window in use, taken once at start-up; empty until then.</summary>
    public EventCalendarSpecial scSpecial { get; private set; } = new();

    /// <summary>The event's quests and chests; null, with a line in the log, when the table is damaged, which keeps the event off.</summary>
    public SeasonalQuestConfig? Config
    {
        get
        {
            if (!configChecked)
            {
                configChecked = true;
                config = LoadConfig();
                if (config is null)
                    Log.Error($"{GetEventName()}: its table is missing or damaged; the event stays off.");
            }

            return config;
        }
    }

    protected abstract EventCalendarSpecial RemoteWindow { get; }

    protected abstract EventCalendarSpecial BuiltInWindow { get; }

    protected abstract string QuestKeyFormat { get; }

    private PlayerPrefsValue<DateTime> StoredEnd => field ??= Stored("_EndEventDate", DateTime.MinValue);

    private PlayerPrefsValue<bool> ShowPopupStart => field ??= Stored("FlagShowPopupStart", false);

    private PlayerPrefsValue<int> Token => field ??= Stored("_Token", 0);

    private PlayerPrefsValue<int> ChestIndex => field ??= Stored("_ChestIndex", 0);

    private PlayerPrefsValue<bool> FirstOpen => field ??= Stored("_FirstOpenEvent", true);

    public static void OnQuestChange() => onQuestChange?.Invoke();

    /// <summary>The window's bounds, as the wall-clock times they are met at.</summary>
    public DateTime WindowStart => DateTime.SpecifyKind(scSpecial.StartDate, DateTimeKind.Unspecified);

    public DateTime WindowEnd => DateTime.SpecifyKind(scSpecial.EndDate, DateTimeKind.Unspecified);

    /// <summary>The device's wall-clock time.</summary>
    public static DateTime LocalNow => DateTime.SpecifyKind(Clock.Now, DateTimeKind.Unspecified);

    public bool WindowHolds => WindowStart <= LocalNow && LocalNow < WindowEnd;

    /// <summary>Whether the player has a place in the window now.</summary>
    public virtual bool HasEvent() => WindowHolds;

    public override int GetLevelUnlockEvent() => UnlockLevel;

    public override bool IsForceDisable() => !IsWindowTaken || !scSpecial.enableEvent || Config is null || GameEventManager.IsForceDisable();

    public override EventScheduleConfig[] GetEventSchedule() => [];

    /// <summary>Whether the window has been taken; until then the event has no run and shows nothing.</summary>
    public bool IsWindowTaken { get; private set; }

    /// <summary>The window is taken once this run's remote values are in, or after this long without them (offline).</summary>
    public const float FetchWaitSeconds = 5;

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
        bool fetched = RemoteConfigControl.IsInstanceExisting && RemoteConfigControl.Instance.IsDataFetched;
        if (IsWindowTaken || (!fetched && Time.Real - initTime < FetchWaitSeconds))
            return;

        IsWindowTaken = true;
        OnWindowTaken();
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

        if (IsActive())
            LoadQuests();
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
                if (GetCurrentState == eGameEventState.Open && StoredEnd.Value >= LocalNow)
                    return;

                StartRun(WindowStart, WindowEnd);
                return;
            }

            if (GetCurrentState == eGameEventState.Open)
                EndEvent();
        }

        SetFinishEvent();
    }

    /// <summary>Whole seconds to the end of the run.</summary>
    public int GetTimeEvent() => (int)(StoredEnd.Value - LocalNow).TotalSeconds;

    /// <summary>Whole seconds to the window's start.</summary>
    public int GetStartTimeEvent() => (int)(WindowStart - LocalNow).TotalSeconds;

    public bool EventIsComingTime() => !IsForceDisable() && GetMainGameLevel() >= ComingLevel && WindowStart > LocalNow;

    public bool EventIsComingLevel() => !IsForceDisable() && !IsUnlocked() && WindowHolds;

    public bool IsShowPopupStart() => ShowPopupStart.Value;

    public void SetShowPopupStart(bool shown) => ShowPopupStart.Value = shown;

    public bool IsFirstOpenEvent() => FirstOpen.Value;

    public void SetFirstOpenEvent(bool first) => FirstOpen.Value = first;

    public int GetToken() => Token.Value;

    public void AddToken(int tokens) => Token.Value = (int)Math.Clamp((long)Token.Value + tokens, 0, int.MaxValue);

    /// <summary>The number of chests opened in the run, which is also the index of the next.</summary>
    public int GetIndexChest() => ChestIndex.Value;

    public void OnCollectChest() => ChestIndex.Value++;

    public bool CanClaimQuest() => Array.Exists(_Quests, record => record.CanClaim());

    public bool CanClaimQuest(int group) => Array.Exists(_Quests, record => record.GetConfig()?.group == group && record.CanClaim());

    public TRecord[] GetQuestDatas(int group) => Array.FindAll(_Quests, record => record.GetConfig()?.group == group);

    public IQuestRecord[] Quests(int group) => GetQuestDatas(group);

    public abstract SeasonalLook Look { get; }

    public int CurrentGroup => ReachedGroup;

    public DateTime Today => LocalNow.Date;

    public void RaiseQuestChange() => OnQuestChange();

    public abstract int TabCount { get; }

    public void FollowQuestChange(Action action, bool follow)
    {
        onQuestChange -= action;
        if (follow)
            onQuestChange += action;
    }

    public virtual void FollowGroupChange(Action action, bool follow)
    {
    }

    public void UpdateProgressQuest(TaskType type, int value, int id) => Feed(type, id, record => record.TakeAddingReport(value));

    public void SetProgressQuest(TaskType type, int value, int id) => Feed(type, id, record => record.TakeSettingReport(value));

    void ITaskReceiver.UpdateProgress(TaskType type, int value, int id) => UpdateProgressQuest(type, value, id);

    void ITaskReceiver.SetProgress(TaskType type, int value, int id) => SetProgressQuest(type, value, id);

    /// <summary>The highest group whose quests take progress now.</summary>
    protected abstract int ReachedGroup { get; }

    protected abstract SeasonalQuestConfig? LoadConfig();

    protected virtual void SetupEvent()
    {
        Token.Value = 0;
        ChestIndex.Value = 0;
        FirstOpen.Value = true;
        ResetQuests();
        ShowPopupStart.Value = false;
    }

    /// <summary>A quest of the run has just become claimable.</summary>
    protected virtual void OnQuestFinished(TRecord record, QuestConfig quest)
    {
    }

    private void StartRun(DateTime start, DateTime end)
    {
        SetStartEventDate(start);
        StoredEnd.Value = end;
        SetupEvent();
        SetCurrentState(eGameEventState.Open);
        Log.Info($"{GetEventName()}: a run from {start:yyyy-MM-dd HH:mm} to {end:yyyy-MM-dd HH:mm}");
    }

    private void LoadQuests() => _Quests = [.. (Config?.quests ?? []).Select(quest =>
    {
        var stored = QuestValue(quest.id);
        var record = stored.Value;
        record.id = quest.id;
        record.SetPrefData(stored);
        return record;
    })];

    private void ResetQuests() => _Quests = [.. (Config?.quests ?? []).Select(quest =>
    {
        var stored = QuestValue(quest.id);
        var record = new TRecord { id = quest.id };
        record.SetPrefData(stored);
        stored.Value = record;
        return record;
    })];

    private PlayerPrefsValue<TRecord> QuestValue(int id) => new(string.Format(QuestKeyFormat, id), new TRecord { id = id });

    private void Feed(TaskType type, int targetId, Func<TRecord, bool> report)
    {
        if (!IsActive())
            return;

        // The gate is read once: a report that completes a chapter does not also count toward the next.
        int reached = ReachedGroup;
        foreach (var record in _Quests)
        {
            if (record.GetConfig() is not { } quest || quest.type != type || quest.group > reached || !record.IsTargetOf(targetId))
                continue;

            if (!report(record))
                continue;

            OnQuestChange();
            onFinishQuest?.Invoke(record);
            OnQuestFinished(record, quest);
        }
    }
}
