using System.Globalization;

namespace Quabble.Events;

/// <summary>
/// The weekly event: each week one layer of the board is the week's, its bars sparkle, and those that fall fly into a bag. A won level
/// hands the bag to the home screen, whose bar counts it into the week's milestones. A new week moves to the next layer.
/// </summary>
public sealed class WeeklyEventManager : GameEventBase<WeeklyEventManager>
{
    public const int LevelUnlockWeeklyEvent = 15;

    // A board holds a few dozen bars, doubled at most by the x2 boost.
    private const int MostPendingBars = 1000;

    /// <summary>The layer of each week, by week number mod 3.</summary>
    public static readonly int[] barLayerByWeek = [4, 3, 2];

    /// <summary>Raised after every won level once the event is unlocked.</summary>
    public static event Action? onUnlockEvent;

    /// <summary>The milestones in force, chosen at start-up.</summary>
    public static WeeklyEventMileStoneConfig[] mileStones { get; private set; } = [];

    public static WeeklyEventConfig? config { get; private set; }

    public static Sprite? barSprite { get; private set; }

    private PlayerPrefsValue<int> BarCount => field ??= Stored("_BarCount", 0, Outside.Balance);

    private PlayerPrefsValue<int> BarCountTemp => field ??= Stored("_BarCountTemp", 0);

    // Set on bars that an older count left pending with the x2 boost applied already, so that they are not doubled again.
    private PlayerPrefsValue<bool> BarCountTempBoosted => field ??= Stored("_BarCountTempBoosted", false);

    private PlayerPrefsValue<int> CurrentWeek => field ??= Stored("_CurrentWeek", 0, Outside.Balance);

    private PlayerPrefsValue<int> CurrentMileStoneIndex => field ??= Stored("_CurrentMileStoneIndex", 0, Outside.Balance);

    private PlayerPrefsValue<int> CurrentBarLayer => field ??= Stored("_CurrentBarLayer", 4, Outside.Balance);

    private PlayerPrefsValue<bool> FirstTimeShowEvent => field ??= Stored("_FirstTimeShowEvent", false);

    public static int MileStoneCount() => mileStones.Length;

    public static WeeklyEventMileStoneConfig[] GetAllMileStone() => mileStones;

    public override EventHooks Hooks => WeeklyEventHome.Hooks;

    public override string GetEventName() => "WeeklyEvent";

    public override int GetLevelUnlockEvent() => LevelUnlockWeeklyEvent;

    public override bool IsForceDisable() => !RemoteConfigControl.weeklyEventCalendar.enableEvent;

    public override EventScheduleConfig[] GetEventSchedule() => RemoteConfigControl.weeklyEventCalendar.schedule ?? [];

    public override void Init()
    {
        base.Init();
        InitConfig();
        EventWinLevel.Register(OnWinLevel);
    }

    public override void ResetEvent()
    {
        base.ResetEvent();
        SetFirstTimeShowEvent(false);
        SetBarCount(0);
        ResetMileStone();
        IncreaseWeek();
    }

    /// <summary>
    /// Chooses the milestones: the remote ones when they have entries and pass the checks, else the shipped ones; the test ones while
    /// testing. Without any the week counts nothing.
    /// </summary>
    public static void InitConfig()
    {
        config = WeeklyEventConfig.Load();
        var asset = WeeklyEvent_MileStonesConfig.Load();
        var table = RemoteTable() ?? asset?.milestones;
        if (RemoteConfigControl.IsTestBalance && asset is not null)
            table = asset.milestones_test;
        if (table is not { Length: > 0 })
            Log.Error("The weekly event has no milestones; its bars count toward nothing this run.");
        mileStones = table ?? [];
        barSprite = null;
    }

    public bool IsEventDisable() => IsForceDisable();

    /// <summary>Whether the week's milestones are all won; with no table at all there is nothing to win either.</summary>
    public bool IsClearEvent() => GetCurrentMileStoneIndex() >= MileStoneCount();

    /// <summary>Whether bars of the week's layer count now: switched on, unlocked and not cleared.</summary>
    public bool IsCollecting() => IsInitialised && !IsForceDisable() && IsUnlocked() && !IsClearEvent();

    public int GetCurrentBarLayer() => CurrentBarLayer.Value;

    public WeeklyEventMileStoneConfig? GetCurrentMileStone() => IsClearEvent() ? null : mileStones[GetCurrentMileStoneIndex()];

    public int GetCurrentMileStoneIndex() => Math.Max(CurrentMileStoneIndex.Value, 0);

    public void IncreaseMileStone() => CurrentMileStoneIndex.Value = GetCurrentMileStoneIndex() + 1;

    public void ResetMileStone() => CurrentMileStoneIndex.Value = 0;

    public int GetBarCount() => Math.Max(BarCount.Value, 0);

    public void SetBarCount(int count) => BarCount.Value = count;

    /// <summary>The bars of the last won level still to count in; a stored number that no level could give is dropped, in words.</summary>
    public int GetBarCountTemp()
    {
        int pending = BarCountTemp.Value;
        if (pending <= MostPendingBars)
            return Math.Max(pending, 0);

        // Counting such a number in, bar by bar, would keep the home screen busy for ever.
        Log.Warning($"The weekly bars waiting to be counted in ({pending}) are more than any level gives, and were dropped.");
        SetBarTemp(0);
        return 0;
    }

    /// <summary>The bars of a won level, waiting to be counted in.</summary>
    public void SetBarTemp(int count)
    {
        BarCountTemp.Value = count;
        BarCountTempBoosted.Value = false;
    }

    /// <summary>The pending bars as they count: doubled while the x2 boost runs, unless that has been done already.</summary>
    public int GetBarsToCount() =>
        GetBarCountTemp() * (!BarCountTempBoosted.Value && PersistentData.IsWeeklyEventX2() ? 2 : 1);

    public void IncreaseWeek()
    {
        CurrentWeek.Value++;
        SetBarLayer();
        SetBarSprite();
    }

    public void SetBarLayer() => CurrentBarLayer.Value = barLayerByWeek[Math.Abs(GetCurrentWeek()) % barLayerByWeek.Length];

    public void SetBarSprite() => barSprite = config?.GetBarByLayer(GetCurrentBarLayer());

    public Sprite? GetBarSprite()
    {
        if (barSprite is null)
            SetBarSprite();
        return barSprite;
    }

    /// <summary>What is left of the week; before the first check of this run it counts from the stored start of the week.</summary>
    public TimeSpan GetTimeLeft()
    {
        var start = startDate == default ? GetStartDate : startDate;
        return start.AddDays(7) - DateTimeUtility.GetNow();
    }

    public int GetDayInWeek()
    {
        var start = startDate == default ? GetStartDate : startDate;
        return (int)((DateTimeUtility.GetNow() - start).TotalDays % 7);
    }

    public bool IsFirstTimeShowEvent() => FirstTimeShowEvent.Value;

    public void SetFirstTimeShowEvent(bool shown) => FirstTimeShowEvent.Value = shown;

    public int GetCurrentWeek() => CurrentWeek.Value;

    public static void TrackingWeeklyEvent(int rank, string rewardName, int value) => Tracker.LogEvent(new Feature_WEEKLY_EVENT
    {
        eventName = Feature_WEEKLY_EVENT.EVENT_NAME.weekly_event,
        level = PersistentData.GetCurrentLevel().ToString(CultureInfo.InvariantCulture),
        rank = rank.ToString(CultureInfo.InvariantCulture),
        rewarded_name = rewardName,
        value = value.ToString(CultureInfo.InvariantCulture),
    });

    private static WeeklyEventMileStoneConfig[]? RemoteTable()
    {
        if (RemoteConfigControl.weeklyEventMileStones.array is not { Length: > 0 } remote)
            return null;

        try
        {
            WeeklyEvent_MileStonesConfig.Validate("WEEKLY_EVENT_MILESTONES", remote);
            return remote;
        }
        catch (InvalidDataException error)
        {
            Log.Warning($"The remote weekly milestones are not used: {error.Message}");
            return null;
        }
    }

    // The bag is read whatever the state of the run: the schedule only says when a new week begins.
    private void OnWinLevel(int level)
    {
        if (!IsUnlocked())
            return;

        WeeklyEventRules.TakeTheBag(WeeklyEventCurrencyBag.Bars);
        onUnlockEvent?.Invoke();
    }
}
