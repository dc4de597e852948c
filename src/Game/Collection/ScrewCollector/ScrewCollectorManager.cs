using Quabble.Events;

namespace Quabble.Collection;

/// <summary>
/// The screw collector: while a run is open, token screws on every board pay event tokens, which buy the run's milestones in any order;
/// bonus chests open one after another as the count of bought milestones grows. Normal runs last three days and follow one another
/// while the cycle's day lies in a window of the calendar; a Special run covers a dated window for players past level 24, with its own
/// table, doubled tokens for late joiners and a sale.
/// </summary>
public sealed class ScrewCollectorManager : GameEventBase<ScrewCollectorManager>
{
    public const int UnlockLevel = 15;

    /// <summary>The level past which a player is offered the Special run.</summary>
    public const int SpecialAboveLevel = 24;

    private const int NormalRunDays = 3;
    private const int CheatRunDays = 16;

    private EventCalendarSpecial scSpecial = new();
    private bool isSpecialTaken;
    private List<int> claimedMilestones = [];
    private int claimedChests;
    private EventType eventType;
    private int dayActive;
    private bool forceOpenEnd;

    public enum EventType
    {
        Normal = 0,
        Special = 1,
    }

    public static event Action? OnStartEvent;

    public static event Action? OnEndEvent;

    public DateTime EndDate { get; private set; }

    public int IndexBonus => claimedChests;

    public EventType GetEventType => eventType;

    public int DayActive => dayActive;

    /// <summary>The table of the current run's kind.</summary>
    public ScrewCollector_Config Config => ScrewCollector_Config.GetScrewCollector(IsEventSpecial());

    public MilestoneReward[] MilstoneRws => Config.MilstoneRws;

    public MilestoneReward[] BonusRws => Config.BonusRws;

    private PlayerPrefsValue<EventType> StoredType => field ??= Stored("_EventType", EventType.Normal,
        (key, type) => Outside.Kind(key, type, EventType.Normal));

    private PlayerPrefsValue<int> StoredTokenCache => field ??= StoredCount("_TokenCache");

    private PlayerPrefsValue<DateTime> StoredEnd => field ??= Stored("_EndEventDate", DateTime.MinValue);

    // A milestone that the run's table does not name, or one claimed twice, would count toward the bonus chests unbought.
    private PlayerPrefsValue<List<int>> StoredClaimed => field ??= Stored("_ClaimedMilestone", new List<int>(),
        (key, ids) => Outside.Picks(key, ids, id => Array.Exists(MilstoneRws, milestone => milestone.id == id), "milestones of the run, each once"));

    private PlayerPrefsValue<int> StoredDayActive => field ??= StoredCount("_DayActiveEvent");

    private PlayerPrefsValue<DateTime> StoredLastDayActive => field ??= Stored("_LastDayActiveEvent", DateTime.UnixEpoch);

    private PlayerPrefsValue<bool> StoredForceOpenEnd => field ??= Stored("_ForceOpenEndEvent", false);

    private PlayerPrefsValue<int> StoredChests => field ??= Stored("_ClaimedChests", 0, (key, chests) => Outside.Clamp(key, chests, 0, BonusRws.Length));

    private PlayerPrefsValue<bool> StoredTutorial => field ??= Stored("FlagShowTutorial", false);

    private PlayerPrefsValue<bool> StoredPopupStart => field ??= Stored("FlagShowPopupStart", false);

    public override EventHooks Hooks => ScrewCollectorHome.Hooks;

    public override string GetEventName() => "ScrewCollector";

    public override int GetLevelUnlockEvent() => UnlockLevel;

    public override bool IsForceDisable() => !RemoteConfigControl.screwCollectorCalendar.enableEvent || GameEventManager.IsForceDisable();

    public override EventScheduleConfig[] GetEventSchedule() => RemoteConfigControl.screwCollectorCalendar.schedule ?? [];

    public override void Init()
    {
        base.Init();
        var today = DateTimeUtility.UtcToday();
        if (IsOpen() && today > StoredLastDayActive.Value.Date)
        {
            StoredDayActive.Value = Sum(StoredDayActive.Value, 1);
            StoredLastDayActive.Value = today;
        }

        dayActive = StoredDayActive.Value;
        if (dayActive > 1 && IsEventSpecial() && IsOpen())
            ScrewCollector_Sale.Instance?.NewPack((int)Math.Clamp((EndDate - Clock.UtcNow).TotalSeconds, 0, int.MaxValue));
    }

    public override void LoadData()
    {
        TakeSpecialWindow();
        EndDate = StoredEnd.Value;
        eventType = StoredType.Value;
        claimedMilestones = [.. StoredClaimed.Value];
        claimedChests = StoredChests.Value;
        forceOpenEnd = StoredForceOpenEnd.Value;
    }

    // Reaching the unlock level resets nothing, and a run never has days of extension.
    public override void OnLevelChange()
    {
    }

    public override void EndEvent()
    {
    }

    public override void CheckEvent(int dayInLoop, DateTime today)
    {
        if (GetMainGameLevel() < UnlockLevel || IsForceDisable())
        {
            SetFinishEvent();
            return;
        }

        if (!isSpecialTaken)
            TakeSpecialWindow();

        var now = Clock.UtcNow;
        if (HasEventSpecial())
        {
            if (GetCurrentState != eGameEventState.Open || !IsEventSpecial() || EndDate < now)
                StartNewEvent(scSpecial.StartDate, scSpecial.EndDate);
            return;
        }

        if (EndDate > now)
            return;

        if (GetEventSchedule().Any(entry => entry.startDate <= dayInLoop && dayInLoop <= entry.endDate))
            StartNewEvent(now, now.AddDays(NormalRunDays));
        else
            SetFinishEvent();
    }

    public override void ResetEvent() => Reset(HasEventSpecial() ? EventType.Special : EventType.Normal);

    public override void FinishEvent() => OnEndEvent?.Invoke();

    public override TimeSpan GetTimeLeftActiveEvent() => EndDate - Clock.UtcNow;

    public override float GetPercentTimeLeftActiveEvent()
    {
        double length = (EndDate - GetStartDate).TotalSeconds;
        return length > 0 ? (float)((length - GetTimeLeftActiveEvent().TotalSeconds) / length) : 1;
    }

    /// <summary>The picture of a token reward: the open run's token; none while no collection event is open.</summary>
    public static Sprite? TokenEventIcon() => gInstance is { } collector && collector.IsOpen() ? collector.Config.TokenSprite : null;

    /// <summary>The last run's token, while that run's tokens can still buy something and its sale still sells them.</summary>
    public static Sprite? EndedRunTokenIcon() => gInstance is { } collector && collector.IsForceEndEvent() ? collector.Config.TokenSprite : null;

    public bool IsEventSpecial() => eventType == EventType.Special;

    public bool HasEventSpecial() => scSpecial.HasEvent() && GetMainGameLevel() > SpecialAboveLevel;

    /// <summary>Tokens count double for a late joiner of a Special run: ten days into the window, for fewer than ten days played.</summary>
    public bool IsX2TokenEvent() =>
        IsEventSpecial() && DoubleTokens.Apply((Clock.UtcNow - scSpecial.StartDate).TotalDays, dayActive, fromTheTenthDay: true);

    public string GetNameToken() => Config.nameToken;

    /// <summary>The key of the tokens' name as the player reads it; the config's name is their picture's.</summary>
    public string TokenNameKey => IsEventSpecial() ? "ScrewCollector.Special.Token" : "ScrewCollector.Token";

    public string GetEvenName() => Config.nameEvent;

    public void AddTokenCache(int amount) => StoredTokenCache.Value = Sum(StoredTokenCache.Value, amount);

    public bool HasTokenCache() => StoredTokenCache.Value > 0;

    public int GetTokenCache() => StoredTokenCache.Value;

    public int ClaimTokenCache()
    {
        int cache = StoredTokenCache.Value;
        StoredTokenCache.Value = 0;
        return cache;
    }

    public bool IsClaimedMilestone(int id) => claimedMilestones.Contains(id);

    public void ClaimRewardMilestone(int id)
    {
        if (IsClaimedMilestone(id))
            return;

        claimedMilestones.Add(id);
        StoredClaimed.Value = [.. claimedMilestones];
        Tracker.LogEvent(new Feature_SCREW_COLLECTOR
        {
            item_list = $"{id}",
            num_screw = $"{PersistentData.GetTokenEvent()}",
            level = $"{PersistentData.GetCurrentLevel()}",
        });
    }

    public int GetMilestoneClaimed() => claimedMilestones.Count;

    public int GetMileStoneBonus(int index) => BonusRws is { Length: > 0 } chests ? chests[Math.Clamp(index, 0, chests.Length - 1)].mileStone : 0;

    public int GetMileStoneBonusCurrent() => GetMileStoneBonus(claimedChests);

    /// <summary>Whether the next chest is due.</summary>
    public bool IsFinishAllMilestone() => GetMilestoneClaimed() >= GetMileStoneBonusCurrent();

    public bool IsClaimedAllChest() => claimedChests >= BonusRws.Length;

    public void ClaimChest() => StoredChests.Value = ++claimedChests;

    /// <summary>Whether some milestone is still for sale at a price the balance can pay: the button's red dot.</summary>
    public bool HasMileStoneReward() =>
        MilstoneRws.Any(milestone => !IsClaimedMilestone(milestone.id) && milestone.mileStone <= PersistentData.GetTokenEvent());

    /// <summary>A finished run whose popup is still due once, since the tokens left can buy something.</summary>
    public bool IsForceEndEvent() => !IsActive() && forceOpenEnd && HasMileStoneReward();

    public void OnForceOpenEndEvent()
    {
        if (IsForceEndEvent())
            StoredForceOpenEnd.Value = forceOpenEnd = false;
    }

    public bool IsShowPopupStart() => StoredPopupStart.Value;

    public void SetShowPopupStart(bool shown) => StoredPopupStart.Value = shown;

    public bool IsShowTutorial() => StoredTutorial.Value;

    public void SetShowTutorial(bool shown) => StoredTutorial.Value = shown;

    /// <summary>A run of the given kind from now, for testers.</summary>
    public void CheatEvent(EventType type)
    {
        var start = Clock.Now;
        SetStartEventDate(start);
        StoredEnd.Value = EndDate = start.AddDays(CheatRunDays);
        Reset(type);
        SetCurrentState(eGameEventState.Open);
        OnStartEvent?.Invoke();
    }

    // The window is taken once a process, from the values of this start's fetch: a launch whose fetch arrives after the events
    // have loaded takes it at the first check that follows, and a later change waits for the next start.
    private void TakeSpecialWindow()
    {
        scSpecial = RemoteConfigControl.screwCollectorSp ?? new EventCalendarSpecial();
        isSpecialTaken = RemoteConfigControl.Instance is not { isDataFetched: false };
    }

    private static int Sum(int a, int b) => Maths.Saturated((long)a + b);

    private void StartNewEvent(DateTime start, DateTime end)
    {
        SetStartEventDate(start);
        StoredEnd.Value = EndDate = end;
        ResetEvent();
        SetCurrentState(eGameEventState.Open);
        Log.Info($"{GetEventName()}: a {eventType} run until {end:u}");
        OnStartEvent?.Invoke();
    }

    private void Reset(EventType type)
    {
        StoredTokenCache.Value = 0;
        PersistentData.ClearTokenEvent();
        StoredType.Value = eventType = type;
        claimedMilestones = [];
        StoredClaimed.Value = [];
        StoredChests.Value = claimedChests = 0;
        StoredDayActive.Value = dayActive = 1;
        StoredForceOpenEnd.Value = forceOpenEnd = true;
        StoredLastDayActive.Value = Clock.UtcNow;
        StoredPopupStart.Value = false;
        StoredTutorial.Value = false;
    }
}
