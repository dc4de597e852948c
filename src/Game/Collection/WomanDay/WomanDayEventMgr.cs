using Quabble.Events;

namespace Quabble.Collection;

/// <summary>
/// The Women's Day event: in its dated window every won level gives a point, points unlock four floors of gift boxes, and each floor
/// allows a few free picks, each handing out the floor's next gift in its fixed order. Three purchases speed it up.
/// </summary>
public sealed class WomanDayEventMgr : DatedWindowEvent<WomanDayEventMgr>
{
    public const int UnlockLevel = 5;
    public const int ComingLevel = 2;
    public const int BoughtPoints = 3;

    private static readonly DateTime NoEnd = new(1940, 1, 1);

    private PlayerPrefsValue<int>? score;
    private PlayerPrefsValue<List<int>>[]? floorGifts;

    /// <summary>The score, the free-all flag or an opened box has changed.</summary>
    public static event Action? OnCheckFreeGift;

    /// <summary>The process has not yet shown the sale by itself.</summary>
    public static bool FirstShowSale { get; set; } = true;

    /// <summary>Points won since the home button last played its flight.</summary>
    public int ScoreCache { get; private set; }

    public WomanDayConfig? Config => WomanDayConfig.Instance;

    private PlayerPrefsValue<DateTime> StoredEnd => field ??= Stored("_EndEventDate", NoEnd);

    private PlayerPrefsValue<int> Score => score ??= StoredCount("_Score");

    // The boxes opened on each floor, by their place from 1: a box that the floor does not have, or one opened twice, would count as a
    // pick taken, and too many would run past the floor's order of gifts.
    private PlayerPrefsValue<List<int>>[] FloorGifts => floorGifts ??= [.. Enumerable.Range(1, WomanDayConfig.Floors).Select(floor =>
        Stored($"_FloorGift_{floor}", new List<int>(), (key, boxes) => Outside.Picks(key, boxes, 1, Config?.GetMaxGift(floor) ?? WomanDayConfig.MaxGifts)))];

    private PlayerPrefsValue<bool> FreeAllGift => field ??= Stored("FreeAllGift", false);

    private PlayerPrefsValue<bool> ShowPopupStart => field ??= Stored("FlagShowPopupStart", false);

    private PlayerPrefsValue<bool> ShowTutorial => field ??= Stored("FlagShowTutorial", false);

    protected override EventCalendarSpecial RemoteWindow => RemoteConfigControl.WomanDayEventCalendar;

    // 2025-03-06 00:00 to 2025-03-10 23:59.
    protected override EventCalendarSpecial BuiltInWindow => new() { enableEvent = true, startDate = 1741219200, endDate = 1741651140 };

    protected override DateTime RunEnd => StoredEnd.Value;

    public override EventHooks Hooks => WomanDayHome.Hooks;

    public override string GetEventName() => "WomanDay_Event";

    public override int GetLevelUnlockEvent() => UnlockLevel;

    public override bool IsForceDisable() => !IsWindowTaken || !scSpecial.enableEvent || Config is null || GameEventManager.IsForceDisable();

    public override void Init()
    {
        base.Init();
        EventWinLevel.Unregister(OnLevelUp);
        EventWinLevel.Register(OnLevelUp);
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

    /// <summary>Seconds to the window's start, the last one counted as one; none once it has come.</summary>
    public int GetStartTimeEvent() => GameHelper.SecondsLeft(WindowStart - LocalNow);

    /// <summary>Seconds to the run's end, the last one counted as one; none once it is over.</summary>
    public int GetTimeEvent() => GameHelper.SecondsLeft(StoredEnd.Value - LocalNow);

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

    protected override void StartRun(DateTime start, DateTime end)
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
