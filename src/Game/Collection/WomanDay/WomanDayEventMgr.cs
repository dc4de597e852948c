namespace Quabble.Collection;

/// <summary>
/// The Women's Day event: in its dated window every won level gives a point, points unlock four floors of gift boxes, and each floor
/// allows a few free picks, each handing out the floor's next gift in its fixed order. Three purchases speed it up.
/// </summary>
/// <remarks>The window is taken once, when this run's remote values are in, and met by the device's wall-clock time.</remarks>
public sealed class WomanDayEventMgr : GameEventBase<WomanDayEventMgr>
{
    public const int UnlockLevel = 5;
    public const int ComingLevel = 2;
    public const int BoughtPoints = 3;

    private static readonly DateTime NoEnd = new(1940, 1, 1);

    // 2025-03-06 00:00 to 2025-03-10 23:59.
    private static readonly EventCalendarSpecial BuiltInWindow = new() { enableEvent = true, startDate = 1741219200, endDate = 1741651140 };

    private PlayerPrefsValue<int>? score;
    private PlayerPrefsValue<List<int>>[]? floorGifts;
    private float initTime;

    /// <summary>The score, the free-all flag or an opened box has changed.</summary>
    public static event Action? OnCheckFreeGift;

    /// <summary>The process has not yet shown the sale by itself.</summary>
    public static bool FirstShowSale { get; set; } = true;

    /// <summary>Points won since the home button last played its flight.</summary>
    public int ScoreCache { get; private set; }

    public EventCalendarSpecial scSpecial { get; private set; } = new();

    public bool IsWindowTaken { get; private set; }

    public WomanDayConfig? Config => WomanDayConfig.Instance;

    private PlayerPrefsValue<DateTime> StoredEnd => field ??= Stored("_EndEventDate", NoEnd);

    private PlayerPrefsValue<int> Score => score ??= Stored("_Score", 0);

    private PlayerPrefsValue<List<int>>[] FloorGifts =>
        floorGifts ??= [.. Enumerable.Range(1, WomanDayConfig.Floors).Select(floor => Stored($"_FloorGift_{floor}", new List<int>()))];

    private PlayerPrefsValue<bool> FreeAllGift => field ??= Stored("FreeAllGift", false);

    private PlayerPrefsValue<bool> ShowPopupStart => field ??= Stored("FlagShowPopupStart", false);

    private PlayerPrefsValue<bool> ShowTutorial => field ??= Stored("FlagShowTutorial", false);

    private static DateTime LocalNow => DateTime.SpecifyKind(Clock.Now, DateTimeKind.Unspecified);

    private DateTime WindowStart => DateTime.SpecifyKind(scSpecial.StartDate, DateTimeKind.Unspecified);

    private DateTime WindowEnd => DateTime.SpecifyKind(scSpecial.EndDate, DateTimeKind.Unspecified);

    public override string GetEventName() => "WomanDay_Event";

    public override int GetLevelUnlockEvent() => UnlockLevel;

    public override EventScheduleConfig[] GetEventSchedule() => [];

    public override bool IsForceDisable() => !IsWindowTaken || !scSpecial.enableEvent || Config is null || GameEventManager.IsForceDisable();

    public bool HasEvent() => WindowStart <= LocalNow && LocalNow < WindowEnd;

    public override void Init()
    {
        IsWindowTaken = false;
        scSpecial = new EventCalendarSpecial();
        initTime = Time.Real;
        base.Init();
        EventWinLevel.Unregister(OnLevelUp);
        EventWinLevel.Register(OnLevelUp);
    }

    // The shipped and local remote values arrive a moment after start-up, and a first run has no cache: the window waits for them.
    public override void LoadData()
    {
        bool fetched = RemoteConfigControl.IsInstanceExisting && RemoteConfigControl.Instance.IsDataFetched;
        if (IsWindowTaken || (!fetched && Time.Real - initTime < SeasonalQuestEvent<ValentineEventManager, VLTQuestData>.FetchWaitSeconds))
            return;

        IsWindowTaken = true;
        scSpecial = RemoteConfigControl.WomanDayEventCalendar;
        if (scSpecial.startDate == 0)
            (scSpecial.enableEvent, scSpecial.startDate, scSpecial.endDate) = (true, BuiltInWindow.startDate, BuiltInWindow.endDate);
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
                if (GetCurrentState != eGameEventState.Open || StoredEnd.Value < LocalNow)
                    StartRun(WindowStart, WindowEnd);
                return;
            }

            if (GetCurrentState == eGameEventState.Open)
                EndEvent();
        }

        SetFinishEvent();
    }

    public int GetScore() => Score.Value;

    public void AddScore(int points) => SetScore((int)Math.Clamp((long)Score.Value + points, 0, int.MaxValue));

    public void SetScore(int points)
    {
        Score.Value = points;
        OnCheckFreeGift?.Invoke();
    }

    public bool HasScoreCache() => ScoreCache > 0;

    public void ResetScoreCache() => ScoreCache = 0;

    public bool IsFreeAllGift() => FreeAllGift.Value;

    public void SetFreeAllGift(bool free)
    {
        FreeAllGift.Value = free;
        OnCheckFreeGift?.Invoke();
    }

    public bool IsShowPopupStart() => ShowPopupStart.Value;

    public void SetShowPopupStart(bool shown) => ShowPopupStart.Value = shown;

    public bool IsShowTutorial() => ShowTutorial.Value;

    public void SetShowTutorial(bool shown) => ShowTutorial.Value = shown;

    public bool EventIsComingTime() => !IsForceDisable() && GetMainGameLevel() >= ComingLevel && WindowStart > LocalNow;

    public bool EventIsComingLevel() => !IsForceDisable() && GetMainGameLevel() < UnlockLevel && HasEvent();

    public int GetStartTimeEvent() => (int)(WindowStart - LocalNow).TotalSeconds;

    public int GetTimeEvent() => (int)(StoredEnd.Value - LocalNow).TotalSeconds;

    public int GetMaxFreeGift(int floor) => Config is not { } config ? 0 : IsFreeAllGift() ? config.GetMaxGift(floor) : config.GetNumGiftFree(floor);

    public IReadOnlyList<int> GetListGiftCollect(int floor) => FloorGifts[Math.Clamp(floor, 1, WomanDayConfig.Floors) - 1].Value;

    public int GetNumGiftCollect(int floor) => GetListGiftCollect(floor).Count;

    public bool IsCollectedGift(int floor, int index) => GetListGiftCollect(floor).Contains(index);

    public void OnCollectGift(int floor, int index)
    {
        var stored = FloorGifts[Math.Clamp(floor, 1, WomanDayConfig.Floors) - 1];
        stored.Value = [.. stored.Value, index];
        OnCheckFreeGift?.Invoke();
    }

    /// <summary>Some unlocked floor still has a free pick.</summary>
    public bool CanCollectGift()
    {
        if (Config is not { } config || !IsActive())
            return false;

        int unlocked = config.GetFloor(GetScore());
        return Enumerable.Range(1, WomanDayConfig.Floors).Any(floor => floor <= unlocked && GetNumGiftCollect(floor) < GetMaxFreeGift(floor));
    }

    public static void TrackingClickIAP(string content) => Track("_click", content);

    public static void TrackingBuyIAP(string content) => Track("_purchase", content);

    public static void TrackingCollectGift(string content) => Track("_collect", content);

    private static void Track(string action, string content) =>
        Tracker.LogEvent("women_event", [new AnalyticsParameter("action_name", action), new AnalyticsParameter("name", content)]);

    private void StartRun(DateTime start, DateTime end)
    {
        SetStartEventDate(start);
        StoredEnd.Value = end;
        Score.Value = 0;
        ShowPopupStart.Value = false;
        ShowTutorial.Value = false;
        SetFreeAllGift(false);
        ScoreCache = 0;
        foreach (var floor in FloorGifts)
            floor.Value = [];
        SetCurrentState(eGameEventState.Open);
        Log.Info($"{GetEventName()}: a run from {start:yyyy-MM-dd HH:mm} to {end:yyyy-MM-dd HH:mm}");
    }

    private void OnLevelUp(int level)
    {
        if (!IsActive())
            return;

        ScoreCache++;
        AddScore(1);
    }
}
