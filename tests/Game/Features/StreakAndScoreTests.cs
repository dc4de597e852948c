/*
 * Checks what wins and losses do to two counters: the crown streak, which brings extra time and
 * lightning strikes, and the skill score. The streak tests play levels through Stage and Playing,
 * while the score test plays no board and triggers the game's events by hand. There the order
 * matters: a start, then the bars left or the booster used, then the win or loss.
 */
using static Quabble.Tests.Playing;

namespace Quabble.Tests;

public sealed class StreakAndScoreTests
{
    [GameTheory, Pref("CrownRush_IsOpenFirstTime", "true")]
    [InlineData(25, 0)]
    [InlineData(26, 1)]
    public void CrownsAreWonFromLevel26(int level, int crowns)
    {
        Stage.InLevel(level);
        WinAtOnce();

        Assert.Equal(crowns, CrownRushSystem.GetCurrentStreak());
    }

    [GameTheory, Pref("CrownRush_IsOpenFirstTime", "true")]
    [InlineData(1, 10, 0)]
    [InlineData(2, 20, 1)]
    [InlineData(5, 30, 2)]
    public void AStreakBringsTimeAndLightningUntilALossTakesIt(int wins, int seconds, int strikes)
    {
        for (int win = 0; win < wins; win++)
            CrownRushSystem.IncreaseStreak();
        Stage.InLevel(27);
        Driver.Until(Session.IsGamePlaying, "play to begin");

        // Bars already gone when play begins are the lightning's strikes.
        Assert.Equal(strikes, LiveLevel.GetTotalBar() - LiveLevel.GetBarLeft());
        // The clock may have run for a moment, so the bonus can read up to two seconds short.
        Assert.InRange(Session.TimeLeft - LiveLevel.levelTime, seconds - 2, seconds);

        Session.TimeOut();
        Driver.Tap("GiveUp");
        Driver.Until<WarningLoseRewardUI>();
        Driver.Wait(0.6f);
        Driver.Tap("Leave");
        UntilHome();
        Assert.Null(CrownRushSystem.GetCurrentPrize());
    }

    [GameTheory]
    [InlineData(new int[0], eBoosterType.Hammer, 60)]
    [InlineData(new[] { 7 }, eBoosterType.Undo, 51)]
    [InlineData(new[] { 1, 2, 10 }, eBoosterType.Lightning, 52)]
    [InlineData(new[] { 1, 1, 1, 1, 1, 1 }, eBoosterType.Hammer, 0)]
    public void LossesAndHelpingBoostersEatIntoWhatAWinAddsToTheSkillScore(int[] tenthsLeftAtEachLoss, eBoosterType used, int score)
    {
        new PlayerScoreSystemManager().Init(0);
        // From 50, a win with the Hammer and no loss gives 60; one loss with 7 of 10 bars left and
        // a win with Undo give 51.
        PlayerScoreSystemManager.PlayerScore.Value = 50;
        foreach (int left in tenthsLeftAtEachLoss)
        {
            EventStartGame.Trigger(7, 1);
            GameplayDataRecorder.gameplayData.SetTotalBar(10);
            GameplayDataRecorder.gameplayData.SetBarLeft(left);
            EventLoseLevel.Trigger(7, 1);
        }

        EventStartGame.Trigger(7, 1);
        EventUserBoosterIngame.Trigger(used);
        EventWinLevel.Trigger(7);

        Assert.Equal(score, PlayerScoreSystemManager.PlayerScore.Value);
    }
}
