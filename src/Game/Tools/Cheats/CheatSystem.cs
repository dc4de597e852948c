using Quabble.Gameplay;

namespace Quabble.DevTools;

/// <summary>The level actions of the cheat panel.</summary>
public static class CheatSystem
{
    /// <summary>Wins the step being played at once.</summary>
    public static void WinStep() => GameplayController.Instance.OnWin();

    /// <summary>Runs the level-won routine at once.</summary>
    public static void WinLevel() => GameplayController.Instance.WinLevel();

    /// <summary>Starts the step again; nothing once it is won.</summary>
    public static void ReplayLevel() => GameplayController.Instance.Replay();

    /// <summary>Moves the level counter on by one and plays the level it then shows.</summary>
    public static void NextLevel()
    {
        LevelManager.IncreaseLevel();
        PlayCurrent();
    }

    /// <summary>Runs the clock out at once.</summary>
    public static void Timeout() => GameplayController.Instance.TimeOut();

    /// <summary>
    /// Sets the level counter, which ignores values below 1, and plays that level. The levels near the new one are loaded first:
    /// playing straight away would find none for a level far from the old one.
    /// </summary>
    public static void SelectLevel(int level)
    {
        PersistentData.SetLevelUp(level);
        PlayCurrent();
    }

    private static void PlayCurrent()
    {
        LevelManager.SetLevelType(LevelManager.LevelType);
        GameController.Instance.PlayNormalLevel();
    }
}
