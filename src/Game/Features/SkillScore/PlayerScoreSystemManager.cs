/*
 * Keeps a running score of how well the player does, fed by four game events that Init subscribes
 * to. Loading a new level opens a budget of 10, losses draw on it at once, a booster only sets a
 * flag, and the win settles the flag and adds what is left to the score. The state lives in stored
 * preferences, so a level carries on after a restart.
 */
using Quabble.Gameplay;

namespace Quabble.Features;

/// <summary>
/// A hidden rating of the player. Each level has a budget of points, which losses and boosters eat into and its win adds.
/// </summary>
public sealed class PlayerScoreSystemManager : InitObject
{
    public static readonly PlayerPrefsValue<int> PlayerScore = new("PlayerScoreSystem_Score", 100);

    private const int HighestScore = 110;
    private const int LevelBudget = 10;
    private const int BoosterPenalty = 5;
    private const int HopelessLosses = 5;
    private const int HopelessPenalty = 50;
    private const int LossGrades = 5;

    private static readonly PlayerPrefsValue<int> PlayerScoreThisLevel = new("PlayerScoreSystem_ScoreThisLevel", 0);
    private static readonly PlayerPrefsValue<int> CurrentCheckLevel = new("PlayerScoreSystem_CurrentCheckLevel", 0);
    private static readonly PlayerPrefsValue<bool> UseBoosterThisLevel = new("PlayerScoreSystem_UseBoosterThisLevel", false);
    private static readonly PlayerPrefsValue<int> LoseCount = new("PlayerScoreSystem_LoseCount", 0);

    /// <summary>
    /// Holds the score within 0 to 110: from the starting 100, one flawless win already reaches the
    /// top.
    /// </summary>
    public static void ClaimScore() => PlayerScore.Value = Math.Clamp(PlayerScore.Value, 0, HighestScore);

    public override void Init(float offlineSeconds)
    {
        EventStartGame.Register(OnLoadLevel);
        EventLoseLevel.Register(OnLose);
        EventWinLevel.Register(OnWin);
        EventUserBoosterIngame.Register(OnUseBooster);
    }

    private static void OnLoadLevel(int level, int step)
    {
        // Loading the same level again keeps its budget, losses and booster flag, so a retry does
        // not refill the 10 points.
        if (level != CurrentCheckLevel.Value)
            (PlayerScoreThisLevel.Value, CurrentCheckLevel.Value, LoseCount.Value, UseBoosterThisLevel.Value) =
                (LevelBudget, level, 0, false);
    }

    private static void OnUseBooster(eBoosterType booster)
    {
        if (booster is eBoosterType.UnScrew or eBoosterType.UnlockHole or eBoosterType.Undo)
            UseBoosterThisLevel.Value = true;
    }

    /// <summary>A loss costs a point for every fifth of the board that was begun and still standing.</summary>
    private static void OnLose(int level, int step)
    {
        var board = GameplayDataRecorder.gameplayData;
        // Multiplying before the whole-number division keeps the fifths: 3 of 10 bars left give 15
        // / 10 + 1 = 2. A full board would give 6, hence the cap, and the Max avoids dividing by
        // zero.
        int grade = Math.Min(board.BarLeft * LossGrades / Math.Max(board.TotalBar, 1) + 1, LossGrades);
        // Losses one to four cost their grade; the fifth and each later one cost 50. The budget
        // may go below zero, and the win then lowers the score.
        PlayerScoreThisLevel.Value -= ++LoseCount.Value >= HopelessLosses ? HopelessPenalty : grade;
    }

    private static void OnWin(int level)
    {
        // Charged once per win, however many boosters were used.
        if (UseBoosterThisLevel.Value)
            PlayerScoreThisLevel.Value -= BoosterPenalty;
        PlayerScore.Value += PlayerScoreThisLevel.Value;
        ClaimScore();
    }
}
