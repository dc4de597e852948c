using Quabble.Gameplay;

namespace Quabble.Data;

/// <summary>The player's state, which every feature reads: this file holds the level, the switches and the launch work.</summary>
public static partial class PersistentData
{
    public static readonly PlayerPrefsValue<int> CurrentLevel = new("CurrentLevel", 1) { Check = CheckLevel };
    public static readonly PlayerPrefsValue<int> LastLevelLose = new("LastLevelLose", -1);
    public static readonly PlayerPrefsValue<bool> Music = new("Music", true);
    public static readonly PlayerPrefsValue<bool> Sound = new("Sound", true);
    public static readonly PlayerPrefsValue<bool> Vibration = new("Vibration", true);

    public static event Action? OnLevelChange;

    /// <summary>The level that the player plays next, counted from 1.</summary>
    public static int GetCurrentLevel() => Math.Max(CurrentLevel.Value, 1);

    /// <summary>The next level; past the last that the lists serve, the player stays on the last.</summary>
    public static void LevelUp() => CurrentLevel.Value = Math.Min(GetCurrentLevel() + 1, LevelList.MaxLevel);

    public static void SetLevelUp(int level)
    {
        if (level > 0)
            CurrentLevel.Value = Math.Min(level, LevelList.MaxLevel);
    }

    /// <summary>The highest level that the game counts to. The loop could go on, but the counting that follows a level must not wrap.</summary>
    public const int MaxLevel = 1_000_000;

    /// <summary>A stored or restored level within what the level lists serve.</summary>
    public static int CheckLevel(string what, int level) => Outside.Clamp(what, level, 1, MaxLevel);

    public static int GetLevelLose() => LastLevelLose.Value;

    public static void SetLevelLose(int level) => LastLevelLose.Value = level;

    /// <summary>The once-per-launch work. The change events of the stored values are silent until it has run.</summary>
    public static void Init()
    {
        GrantDefaultSkins();
        CountLaunch();
        CoinAmount.onValueChange += () => OnCoinChange?.Invoke();
        TicketAmount.onValueChange += () => OnTicketChange?.Invoke();
        CurrentLevel.onValueChange += () => OnLevelChange?.Invoke();
        TokenEventAmount.onValueChange += () => OnTokenEventChange?.Invoke();
        totalIap.onValueChange += () => OnIap?.Invoke();
        SaveLoadDataFrServer.OnLoadDataSuccess += UpdateDataUser;
    }

    private static void UpdateDataUser(UserData data)
    {
        CoinAmount.Value = data.Coin;
        CurrentLevel.Value = data.Level;
        foreach (string id in data.Skins)
            UnlockSkin(id);
        foreach (var booster in data.Boosters)
            SetBoosterAmount(booster.key, booster.value);
    }
}
