using Quabble.Events;

namespace Quabble.Collection;

/// <summary>
/// A dated seasonal event of quests: inside its window an unlocked player has a run whose quests, fed by the task reports, are claimed
/// for tokens that open a bar of chests. The two seasonal events share these rules and differ in how their quests are released.
/// </summary>
public abstract class SeasonalQuestEvent<TSelf, TRecord> : DatedWindowEvent<TSelf>, ITaskReceiver, ISeasonalQuestEvent
    where TSelf : SeasonalQuestEvent<TSelf, TRecord>
    where TRecord : SeasonalQuestRecord<TRecord>, new()
{
    public const int UnlockLevel = 7;

    /// <summary>From this level on, a window still ahead is announced.</summary>
    public const int ComingLevel = 2;

    private bool configChecked;
    private SeasonalQuestConfig? config;

    /// <summary>A quest became claimable, or one was claimed.</summary>
    public static event Action? onQuestChange;

    /// <summary>A quest became claimable: its notice.</summary>
    public static event Action<TRecord>? onFinishQuest;

    /// <summary>The process has not yet shown the event's sale by itself.</summary>
    public static bool FirstShowSale { get; set; } = true;

    /// <summary>The run's quest records, in definition order; empty until a run is loaded.</summary>
    public TRecord[] _Quests { get; private set; } = [];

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

    protected abstract string QuestKeyFormat { get; }

    private PlayerPrefsValue<DateTime> StoredEnd => field ??= Stored("_EndEventDate", DateTime.MinValue);

    private PlayerPrefsValue<bool> ShowPopupStart => field ??= Stored("FlagShowPopupStart", false);

    private PlayerPrefsValue<int> Token => field ??= StoredCount("_Token");

    private PlayerPrefsValue<int> ChestIndex => field ??= StoredCount("_ChestIndex");

    private PlayerPrefsValue<bool> FirstOpen => field ??= Stored("_FirstOpenEvent", true);

    public static void OnQuestChange() => onQuestChange?.Invoke();

    public override int GetLevelUnlockEvent() => UnlockLevel;

    public override bool IsForceDisable() => !IsWindowTaken || !scSpecial.enableEvent || Config is null || GameEventManager.IsForceDisable();

    protected override DateTime RunEnd => StoredEnd.Value;

    protected override void OnWindowTaken()
    {
        base.OnWindowTaken();
        if (IsActive())
            LoadQuests();
    }

    /// <summary>Seconds to the end of the run, the last one counted as one; none once it is over.</summary>
    public int GetTimeEvent() => GameHelper.SecondsLeft(StoredEnd.Value - LocalNow);

    /// <summary>Seconds to the window's start, the last one counted as one; none once it has come.</summary>
    public int GetStartTimeEvent() => GameHelper.SecondsLeft(WindowStart - LocalNow);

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

    public void OnCollectChest() => ChestIndex.Value = Maths.Saturated((long)ChestIndex.Value + 1);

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

    protected override void StartRun(DateTime start, DateTime end)
    {
        SetStartEventDate(start);
        StoredEnd.Value = end;
        SetupEvent();
        SetCurrentState(eGameEventState.Open);
        Log.Info($"{GetEventName()}: a run from {start:yyyy-MM-dd HH:mm} to {end:yyyy-MM-dd HH:mm}");
    }

    private void LoadQuests() => _Quests = [.. (Config?.quests ?? []).Select(quest =>
    {
        var stored = QuestValue(quest);
        var record = stored.Value;
        record.id = quest.id;
        record.SetPrefData(stored);
        return record;
    })];

    private void ResetQuests() => _Quests = [.. (Config?.quests ?? []).Select(quest =>
    {
        var stored = QuestValue(quest);
        var record = new TRecord { id = quest.id };
        record.SetPrefData(stored);
        stored.Value = record;
        return record;
    })];

    private PlayerPrefsValue<TRecord> QuestValue(QuestConfig quest) =>
        new(string.Format(QuestKeyFormat, quest.id), new TRecord { id = quest.id }) { Check = (key, record) => record.Bounded(key, quest) };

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
