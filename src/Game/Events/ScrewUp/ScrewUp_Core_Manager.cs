using System.Globalization;

namespace Quabble.Events;

/// <summary>
/// The climb: from level 15, each won level lifts the player's character one step up a track of checkpoints. It carries two balloons;
/// a level given up above the last checkpoint pops one, and with the last one gone the character falls back to the checkpoint.
/// </summary>
public sealed class ScrewUp_Core_Manager : GameEventBase<ScrewUp_Core_Manager>
{
    public const int MAX_HEALTH = 2;

    private static readonly ScrewUp_Core_MileStoneConfig StartOnly = new();

    /// <summary>The top of the track: 50 until the table is loaded, then the last checkpoint's level.</summary>
    public static int MAX_LEVEL { get; private set; } = 50;

    /// <summary>The checkpoints in force, chosen at start-up.</summary>
    public ScrewUp_Core_MileStoneConfig[] mileStoneConfigs { get; private set; } = [StartOnly];

    /// <summary>The checkpoint: the highest one reached, where a fall lands.</summary>
    public ScrewUp_Core_MileStoneConfig CurrentMileStone { get; private set; } = StartOnly;

    private PlayerPrefsValue<int> CurrentLevel => field ??= Stored("_CurrentLevel", 0, Outside.Balance);

    private PlayerPrefsValue<int> TempLevelButton => field ??= Stored("_TempLevelButton", 0, Outside.Balance);

    private PlayerPrefsValue<int> TempLevelMove => field ??= Stored("_TempLevelMove", 0, Outside.Balance);

    private PlayerPrefsValue<int> CurrentHealth => field ??= Stored("_CurrentHealth", 0, (key, lives) => Outside.Clamp(key, lives, 0, MAX_HEALTH));

    private PlayerPrefsValue<List<int>> ClaimRewardsLevel => field ??= Stored("_ClaimRewardsLevel", new List<int>());

    private PlayerPrefsValue<bool> OpenPopupFirstTime => field ??= Stored("_OpenPopupFirstTime", true);

    public override EventHooks Hooks => ScrewUpHome.Hooks;

    public override string GetEventName() => "ScrewUp";

    public override int GetLevelUnlockEvent() => 15;

    public override bool IsForceDisable() => !RemoteConfigControl.screwUpCalendar.enableEvent || GameEventManager.IsForceDisable();

    public override EventScheduleConfig[] GetEventSchedule() => RemoteConfigControl.screwUpCalendar.schedule ?? [];

    public override void Init()
    {
        base.Init();
        InitConfig();
        EventWinLevel.Register(OnWinLevel);
        if (!IsActive())
            return;

        CheckCurrentMileStone();
        ResetTempLevelButton();
        ResetTempLevelMove();
    }

    public override void ResetEvent()
    {
        base.ResetEvent();
        CurrentLevel.Value = 0;
        ClaimRewardsLevel.Value = [];
        ResetTempLevelButton();
        ResetTempLevelMove();
        CurrentHealth.Value = MAX_HEALTH;
        OpenPopupFirstTime.Value = true;
    }

    /// <summary>Chooses the table: the remote one when it has entries and passes the checks, else the shipped one; the test one while testing.</summary>
    public void InitConfig()
    {
        var asset = ScrewUp_MilestonesConfig.Load();
        var table = RemoteTable() ?? asset?.milestones;
        if (RemoteConfigControl.IsTestBalance && asset is not null)
            table = asset.milestonesTest;
        if (table is not { Length: > 0 })
        {
            Log.Error("The climb has no checkpoints to climb to; it stays at the start.");
            table = [StartOnly];
        }

        for (int i = 0; i < table.Length - 1; i++)
            table[i].levelToNextStep = table[i + 1].level - table[i].level;
        mileStoneConfigs = table;
        MAX_LEVEL = table[^1].level;
        CurrentMileStone = table[0];
    }

    public int GetCurrentLevel() => CurrentLevel.Value;

    /// <summary>Balloons left, as stored; a damaged value counts as none.</summary>
    public int GetCurrentHealth() => CurrentHealth.Value is >= 0 and <= MAX_HEALTH and var health ? health : 0;

    public int GetTempLevelButton() => TempLevelButton.Value;

    public void ResetTempLevelButton() => TempLevelButton.Value = GetCurrentLevel();

    public int GetTempLevelMove() => TempLevelMove.Value;

    public void ResetTempLevelMove() => TempLevelMove.Value = GetCurrentLevel();

    public void IncreaseLevel()
    {
        CurrentLevel.Value = Math.Clamp(GetCurrentLevel() + 1, 0, MAX_LEVEL);
        CheckCurrentMileStone();
    }

    public bool IsMileStone() => GetMileStoneByLevel(GetCurrentLevel()) is not null;

    /// <summary>Whether a level given up now costs a balloon: the climb runs and the character stands above its checkpoint.</summary>
    public bool IsInStreak() => IsInitialised && IsActive() && CurrentMileStone.level < GetCurrentLevel();

    /// <summary>Pops a balloon; true when that was the last one and the character fell back to the checkpoint.</summary>
    public bool LoseHealth()
    {
        SetHealth(Math.Clamp(GetCurrentHealth() - 1, 0, MAX_HEALTH));
        if (GetCurrentHealth() > 0)
            return false;

        BackToLastMileStone();
        return true;
    }

    public void BackToLastMileStone()
    {
        CurrentLevel.Value = CurrentMileStone.level;
        RestoreHealth();
    }

    public void RestoreHealth() => SetHealth(MAX_HEALTH);

    public void SetHealth(int health) => CurrentHealth.Value = health;

    /// <summary>Sets the climb level outright, for the cheat panel: no clamp, and the checkpoint stays.</summary>
    public void SetLevel(int level) => CurrentLevel.Value = level;

    /// <summary>The last checkpoint at or below a level; the start when even that is above it.</summary>
    public ScrewUp_Core_MileStoneConfig GetMileStoneUnder(int level)
    {
        var under = mileStoneConfigs[0];
        foreach (var entry in mileStoneConfigs)
        {
            if (entry.level > level)
                break;
            under = entry;
        }

        return under;
    }

    public ScrewUp_Core_MileStoneConfig? GetMileStoneStep(int step) => Array.Find(mileStoneConfigs, entry => entry.step == step);

    public ScrewUp_Core_MileStoneConfig? GetMileStoneByLevel(int level) => Array.Find(mileStoneConfigs, entry => entry.level == level);

    public bool IsCollectedLevel(int level) => ClaimRewardsLevel.Value.Contains(level);

    public void SetCollectedLevel(int level)
    {
        ClaimRewardsLevel.Value = [.. ClaimRewardsLevel.Value, level];
        TrackingScrewUp(level, isPassStep: false);
    }

    /// <summary>Whether a checkpoint past the start has been reached and not collected.</summary>
    public bool CanNotification() =>
        mileStoneConfigs.Any(entry => entry.step != 0 && entry.level <= GetCurrentLevel() && !IsCollectedLevel(entry.level));

    public bool IsOpenPopupFirstTime() => OpenPopupFirstTime.Value;

    public void SetOpenPopupFirstTime(bool isFirstTime) => OpenPopupFirstTime.Value = isFirstTime;

    public void CheckCurrentMileStone()
    {
        foreach (var entry in mileStoneConfigs.Where(entry => entry.level <= GetCurrentLevel()))
            CurrentMileStone = entry;
    }

    public void SetCurrentMileStone(ScrewUp_Core_MileStoneConfig mileStone) => CurrentMileStone = mileStone;

    private static ScrewUp_Core_MileStoneConfig[]? RemoteTable()
    {
        if (RemoteConfigControl.screwUpMileStones.array is not { Length: > 0 } remote)
            return null;

        try
        {
            ScrewUp_MilestonesConfig.Validate("SCREW_UP_MILESTONES", remote);
            return remote;
        }
        catch (InvalidDataException error)
        {
            Log.Warning($"The remote climb table is not used: {error.Message}");
            return null;
        }
    }

    private void OnWinLevel(int level)
    {
        if (!IsActive())
            return;

        IncreaseLevel();
        if (IsMileStone())
            TrackingScrewUp(GetCurrentLevel(), isPassStep: true);
    }

    private void TrackingScrewUp(int streakLevel, bool isPassStep) => Tracker.LogEvent(new Feature_SCREW_UP_EVENT
    {
        eventName = Feature_SCREW_UP_EVENT.EVENT_NAME.screw_up_event,
        action_name = isPassStep ? Feature_SCREW_UP_EVENT.ACTION_NAME._pass_step : Feature_SCREW_UP_EVENT.ACTION_NAME._claim_reward,
        level = PersistentData.GetCurrentLevel().ToString(CultureInfo.InvariantCulture),
        streak_level = streakLevel.ToString(CultureInfo.InvariantCulture),
        ball = GetCurrentHealth().ToString(CultureInfo.InvariantCulture),
    });
}
