using Quabble.Features;
using Quabble.UI;

namespace Quabble.Gameplay;

// The countdown, the move budget, and the continues that refill them.
public sealed partial class GameplayController
{
    private const float CHECK_TIME_INTERVAL = 1f;
    private const float BonusCountSeconds = 0.5f;
    private const float BonusRestSeconds = 0.2f;

    private float lastTimeCheck;

    protected override void Update()
    {
        if (!IsPlaying || gameMode != eGameMode.Time || Time.Game <= lastTimeCheck + CHECK_TIME_INTERVAL)
            return;

        // The check time moves on even while the clock is held, so that a pause never builds up a debt of seconds.
        lastTimeCheck = Time.Game;
        if (IsClockHeld)
            return;

        timeLeft.Value -= 1;
        if (timeLeft.Value <= 0)
            TimeOut();
    }

    public void TimeOut()
    {
        if (IsWin)
            return;

        // A burning fuse waits for no popup, and an offer left open would outlive a level that is given up.
        PopUpBooster.HideIfShown();

        timeLeft.Value = 0;
        IsTimeOut = true;
        PopupPause.gInstance.ShowTimeout();
    }

    public void OutOfMove()
    {
        if (IsWin)
            return;

        moveLeft.Value = 0;
        IsOutMove = true;
        PopupPause.gInstance.ShowMoveout();
    }

    public void BonusTime(int seconds) => StartRoutine(corouBonusTime(seconds));

    public void BonusMoveScrew(int moves) => StartRoutine(corouBonusMove(moves));

    private void ResetLimits(Level level)
    {
        timeLeft.Value = level.levelTime * (VipManager.IsVip() ? VipManager.LevelTimeFactor : 1);
        moveLeft.Value = level.LevelData.moveCount;
    }

    private void OnMoveBolts(Bolts bolts, HoleBoard hole)
    {
        if (!IsPlaying || IsWin || gameMode != eGameMode.Move)
            return;

        moveLeft.Value--;
        if (moveLeft.Value <= 0)
            OutOfMove();
    }

    private Routine corouBonusTime(int seconds)
    {
        Log.Info("Bonus Time");
        yield return Wait.For(corouCountBonus(Hud.AnimateBoosterIncreaseTime, seconds, counted => timeLeft.Value = counted));
        yield return Wait.Seconds(BonusRestSeconds);
        IsTimeOut = false;

        // A bomb set off by the last move took the place of the offer of more moves, which is still due.
        if (IsPlaying && IsOutMove && moveLeft.Value <= 0)
            OutOfMove();
    }

    private Routine corouBonusMove(int moves)
    {
        Log.Info("Bonus Move");
        yield return Wait.For(corouCountBonus(Hud.AnimateBoosterIncreaseMove, moves, counted => moveLeft.Value = (int)counted));
        yield return Wait.Seconds(BonusRestSeconds);
        IsOutMove = false;
    }

    /// <summary>Flies a "+N" into a HUD counter, then counts from 0 up to N.</summary>
    private Routine corouCountBonus(Action<int, Action> fly, int amount, Action<float> show)
    {
        var level = currentPlayingLevel;
        yield return Wait.Callback(done => fly(amount, done));
        if (level != currentPlayingLevel)
            yield break;

        SoundController.gInstance?.PlayBonusTime();
        yield return Tween.Value(0, amount, BonusCountSeconds, show).Done;
    }
}
