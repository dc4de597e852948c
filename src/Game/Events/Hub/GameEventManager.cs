using Quabble.Collection;

namespace Quabble.Events;

/// <summary>
/// The hub of the live events: it owns each event's manager, initialises them one after another at start-up, checks their calendars
/// every 2 s and ticks every second for the countdowns. The rest of the game reaches an event through its field here, and the
/// screens around the events take each one's <see cref="EventHooks"/> from <see cref="WithScreens"/>.
/// </summary>
public sealed class GameEventManager : InitObject
{
    /// <summary>The length of the cycle that every calendar counts its days on.</summary>
    public const int DayLoop = 28;

    private const float InitSpacing = 0.1f;

    /// <summary>More than the events take to start; an event that fails to start is not waited for longer.</summary>
    private const float MostStartSeconds = 3;

    // The events' managers, created before anything of the hub runs and never replaced.
    public static readonly ScrewUp_Core_Manager ScrewUpEvent = new();
    public static readonly CrownTournament_Core CrownTournamentManager = new();
    public static readonly AirshipRaceManager AirshipRace = new();
    public static readonly WeeklyEventManager WeeklyEvent = new();
    public static readonly ScrewCollectorManager ScrewCollector = new();
    public static readonly WinTournamentManager WinTournament = new();
    public static readonly BingoEventManager BingoEvent = new();
    public static readonly ValentineEventManager vltEvent = new();
    public static readonly LunarNYEventManager lunarNYEvent = new();
    public static readonly WomanDayEventMgr womanDayEvent = new();

    // Its screens exist, but it is not among the events below: nothing starts or checks it.
    public static readonly LavaQuestManager LavaQuest = new();

    /// <summary>The events that the hub initialises and checks, in this order.</summary>
    public static readonly IGameEvent[] AllEvent =
    [
        ScrewUpEvent,
        CrownTournamentManager,
        AirshipRace,
        WeeklyEvent,
        ScrewCollector,
        WinTournament,
        BingoEvent,
        vltEvent,
        lunarNYEvent,
        womanDayEvent,
    ];

    // Each event's tables, read as it first reads them. Read as the events start, a tenth of a second apart after the launch, the
    // largest took 2 to 14 ms of its frame, in the first second of the popup that the launch opens at once.
    private static readonly Action[] ReadTables =
    [
        () => ScrewUp_MilestonesConfig.Load(),
        () => WeeklyEventConfig.Load(),
        () => WeeklyEvent_MileStonesConfig.Load(),
        () => _ = WinTournament_Config.Instance,
        () => _ = BingoEvent_Config.Instance,
        () => Resources.Table<ValentineConfig>(ValentineConfig.Path),
        () => Resources.Table<LNYConfig>(LNYConfig.Path),
        () => _ = WomanDayConfig.Instance,
    ];

    /// <summary>Every event that has a place on the screens: those above, and the lava quest, which nothing starts.</summary>
    public static readonly IGameEvent[] WithScreens = [.. AllEvent, LavaQuest];

    private float interval = 2;
    private float timeCheck;
    private float timeDelta;

    /// <summary>Whether the events have started since the launch and looked at their calendars, or been given up on.</summary>
    public static bool IsSettled { get; private set; }

    /// <summary>Raised once a second; countdowns subscribe while they are on show.</summary>
    public static event Action? onUpdateTime;

    /// <summary>Day 0 of the cycle.</summary>
    public static DateTime StartDate { get; } = new(2024, 5, 13, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>The global switch that the calendar-driven events consult once their own calendar is on.</summary>
    public static bool IsForceDisable() => RemoteConfigCurrencySingleton.IsCurrencyTicket();

    public static int GetDayInLoop() => DayInLoop(DateTimeUtility.UtcToday());

    /// <summary>The day of the cycle for a UTC date; before day 0 of the first cycle it is negative.</summary>
    public static int DayInLoop(DateTime today) => (int)((today.Date - StartDate).Ticks / TimeSpan.TicksPerDay) % DayLoop;

    public static void CheckEvents()
    {
        foreach (var gameEvent in AllEvent)
            Check(gameEvent);
    }

    /// <summary>
    /// Waits for the events to have started, and has them look at their calendars again at once. Until an event's first check it
    /// holds what the last run of the game stored: a run that ended while the game was closed still reads as open, and one that began
    /// meanwhile is not there yet. Each event first looks as it starts; the home screen's first visit, which may come before the
    /// last of them has, waits for this.
    /// </summary>
    public static Routine Settle()
    {
        if (IsSettled)
            yield break;

        // Below every event's level there is nothing to wait for.
        if (Array.Exists(AllEvent, gameEvent => gameEvent.IsUnlocked()))
        {
            float until = Time.Real + MostStartSeconds;
            yield return Wait.Until(() => Array.TrueForAll(AllEvent, gameEvent => gameEvent.IsInitialised) || Time.Real >= until);
            CheckEvents();
        }

        IsSettled = true;
    }

    /// <summary>Reads the events' tables, one a frame, while the loading screen shows, where nothing waits on them.</summary>
    public static Routine ReadTablesAhead()
    {
        foreach (var read in ReadTables)
        {
            yield return Wait.Frame;
            read();
        }
    }

    public override void Init(float offlineSeconds) => StartRoutine(InitEvents());

    public override void OnUpdate(float interval)
    {
        timeCheck += interval;
        timeDelta += interval;
        if (timeCheck >= this.interval)
        {
            timeCheck = 0;
            CheckEvents();
        }

        if (timeDelta >= 1)
        {
            timeDelta = 0;
            onUpdateTime?.Invoke();
        }
    }

    // Back from the background, the events look at their calendars and every countdown is told the time at once: until the next
    // second, each would still read what it read before the game went.
    public override void OnPause(bool isPaused, float offlineSeconds)
    {
        if (isPaused)
            return;

        timeCheck = timeDelta = 0;
        CheckEvents();
        onUpdateTime?.Invoke();
    }

    // An event's first look at its calendar costs a millisecond or two (its run may start or end there); taken as it starts, each
    // in its own frame, the looks are spread out rather than all falling in the frame that the home screen's first popup opens in.
    private static Routine InitEvents()
    {
        foreach (var gameEvent in AllEvent)
        {
            yield return Wait.Seconds(InitSpacing);
            Guarded(gameEvent, "start", gameEvent.Init);
            Check(gameEvent);
        }
    }

    private static void Check(IGameEvent gameEvent)
    {
        if (!gameEvent.IsInitialised)
            return;

        var today = DateTimeUtility.UtcToday();
        Guarded(gameEvent, "check", () => gameEvent.CheckEvent(DayInLoop(today), today));
    }

    // One event's fault, such as a damaged table, must not keep the others from starting or from being checked.
    private static void Guarded(IGameEvent gameEvent, string what, Action action)
    {
        try
        {
            action();
        }
        catch (Exception error)
        {
            Log.Error($"The live event {gameEvent.GetType().Name} failed to {what}: {error}");
        }
    }
}
