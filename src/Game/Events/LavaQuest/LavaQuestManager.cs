namespace Quabble.Events;

/// <summary>
/// The lava quest: a race of a hundred players over six quest levels, in which fewer are left after each and the last ones share the
/// coin prize. Its data, its start and its screens are here; the race itself is not run, and the hub does not start it.
/// </summary>
public sealed class LavaQuestManager : GameEventBase<LavaQuestManager>
{
    public const int CoinPrize = 10000;
    public const int LevelDestination = 7;
    public const int Players = 100;

    /// <summary>The players left after each quest level, from the first: at least x, fewer than y.</summary>
    public static readonly (int x, int y)[] userPassLevels = [(65, 80), (50, 65), (35, 50), (25, 35), (15, 25), (10, 15)];

    /// <summary>Raised when a race starts.</summary>
    public event Action? OnNewRace;

    /// <summary>Whether a race exists; a player who never started one counts as having one.</summary>
    public bool HasRace => IsNewRace.Value;

    public int LevelQuest => LevelQuestValue.Value;

    public int NumberPlayer => Math.Max(NumberPlayerValue.Value, 0);

    /// <summary>When the race ends: a day after its start, on the device's own clock.</summary>
    public DateTime DateTimeRace => DateTimeRaceValue.Value;

    private PlayerPrefsValue<int> LevelQuestValue => field ??= Stored("LevelQuest", 0,
        (key, level) => Outside.Within(key, level, 0, LevelDestination, 0));

    private PlayerPrefsValue<bool> IsNewRace => field ??= Stored("IsNewRace", true);

    private PlayerPrefsValue<bool> HasShownTutorial => field ??= Stored("HasShownTutorial", false);

    private PlayerPrefsValue<DateTime> DateTimeRaceValue => field ??= Stored("DateTimeRace", DateTime.MinValue);

    private PlayerPrefsValue<int> NumberPlayerValue => field ??= Stored("NumberPlayer", 0,
        (key, players) => Outside.Clamp(key, players, 0, Players));

    public override EventHooks Hooks => LavaQuestHome.Hooks;

    public override string GetEventName() => "LavaQuest";

    public override int GetLevelUnlockEvent() => 25;

    public override bool IsForceDisable() => !RemoteConfigControl.lavaQuestCalendar.enableEvent || GameEventManager.IsForceDisable();

    public override EventScheduleConfig[] GetEventSchedule() => RemoteConfigControl.lavaQuestCalendar.schedule ?? [];

    public override void ResetEvent()
    {
        base.ResetEvent();
        IsNewRace.Value = false;
        HasShownTutorial.Value = false;
    }

    public void NewRace()
    {
        LevelQuestValue.Value = 1;
        IsNewRace.Value = true;
        DateTimeRaceValue.Value = Clock.Now.AddDays(1);
        NumberPlayerValue.Value = Players;
        OnNewRace?.Invoke();
    }

    /// <summary>Draws how many players are left after the current quest level, and stores it.</summary>
    public int GetPlayersPass()
    {
        var (x, y) = userPassLevels[Math.Clamp(LevelQuest, 1, userPassLevels.Length) - 1];
        int left = Rng.Range(x, y);
        NumberPlayerValue.Value = left;
        return left;
    }

    /// <summary>Each remaining player's share of the prize; nothing when nobody is left.</summary>
    public int CoinReward() => NumberPlayer == 0 ? 0 : CoinPrize / NumberPlayer;

    public void EndRace()
    {
    }
}
