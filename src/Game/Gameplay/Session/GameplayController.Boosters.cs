using Quabble.Features;

namespace Quabble.Gameplay;

// The boosters that act on the level as a whole: those of a step's start, and replay, undo, the extra hole and lightning.
public sealed partial class GameplayController
{
    private const int ExtraTimeSeconds = 30;
    private const int StrikesPerLightning = 2;
    private const float StrikeInterval = 0.5f;

    private eBoosterType[] startGameBoosters = [];

    /// <summary>Sets the boosters that apply at the start of each step of this level: extra time, lightning or both.</summary>
    public void SetBoosterStartGame(eBoosterType[] boosters) => startGameBoosters = boosters;

    public void Replay()
    {
        if (IsWin)
            return;

        SetPlayState(false);
        PauseGame();
        StartRoutine(corouLoadFade(isNextStage: false));
    }

    public void Undo(Action? onDone)
    {
        if (!IsWin)
            UndoManager.Instance.Undo(onDone);
    }

    public void UnlockHole(Action? onDone) => currentPlayingLevel?.UnlockHole(onDone);

    public void UserLightning(Action? onDone) => StartRoutine(corouUserLightning(onDone));

    private Routine corouUserLightning(Action? onDone)
    {
        Hud.ShowUI(false);
        yield return Wait.For(corouStrike(StrikesPerLightning));
        onDone?.Invoke();
        Hud.ShowUI(true);
    }

    // Counted in a loop: a query over these values was compiled in the frame in which the cover lifts off the board, 1 to 1.5 ms.
    private static int CountOf(eBoosterType[] boosters, eBoosterType type)
    {
        int count = 0;
        foreach (var booster in boosters)
            count += booster == type ? 1 : 0;
        return count;
    }

    private Routine corouAnimateBoosterStartGame()
    {
        var seconds = ExtraTimeSeconds * CountOf(startGameBoosters, eBoosterType.ExtraTime);
        var strikes = StrikesPerLightning * CountOf(startGameBoosters, eBoosterType.Lightning);
        seconds += CrownRushSystem.AmountOf(CrownRushSystem.eCrownRushBoosterType.Time, CrownRushSystem.GetCurrentStreak());
        strikes += CrownRushSystem.AmountOf(CrownRushSystem.eCrownRushBoosterType.Lightning, CrownRushSystem.GetCurrentStreak());

        if (seconds > 0 && gameMode == eGameMode.Time)
        {
            var fullTime = TimeLeft;
            yield return Wait.Seconds(0.2f);
            yield return Wait.For(corouCountBonus(Hud.AnimateBoosterIncreaseTime, seconds, counted => timeLeft.Value = fullTime + counted));
            EventUserBoosterIngame.Trigger(eBoosterType.ExtraTime);
        }

        if (strikes > 0)
        {
            yield return Wait.For(corouStrike(strikes));
            EventUserBoosterIngame.Trigger(eBoosterType.Lightning);
        }
    }

    private Routine corouStrike(int strikes)
    {
        Hud.ShowBoosterLightning();
        yield return Wait.Seconds(StrikeInterval);
        for (var i = 0; i < strikes; i++)
        {
            GameBoosterController.Instance.UseLightning();
            Hud.DoLightning();
            yield return Wait.Seconds(StrikeInterval);
        }

        Hud.HideBoosterLightning();
    }
}
