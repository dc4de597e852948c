/*
 * Plays a real level through the driver and checks how the clock, the pause and the booster state
 * reach the objects on the board. The constructor enters level 4 before a test's body runs, so
 * LiveLevel and Session are ready there. Driver.Wait then lets game time pass between an action
 * and the reading that judges it.
 */
using static Quabble.Tests.Playing;

namespace Quabble.Tests;

/// <summary>Where the board depends on the clock, the pause and the boosters of the level around it.</summary>
public sealed class BoardInSessionTests
{
    public BoardInSessionTests() => Stage.InLevel(4);

    [GameFact]
    public void AnUndoGivesBackSpentTimeButNeverTakesBoughtTime()
    {
        static void Undo()
        {
            bool done = false;
            Session.Undo(() => done = true);
            Driver.Until(() => done, "the undo");
            Driver.Wait(0.5f);
        }

        float atTheMove = Session.TimeLeft;
        MakeMove();
        Driver.Wait(6);
        Undo();
        Assert.InRange(Session.TimeLeft, atTheMove - 2, atTheMove);

        // Sixty seconds are added between the move and its undo. An undo that merely put the old
        // clock value back would end near atTheMove and fail the bound of 50 more.
        MakeMove();
        Session.timeLeft.Value += 60;
        Undo();
        Assert.True(Session.TimeLeft > atTheMove + 50);
    }

    [GameFact]
    public void ARewardLockOffersItsBoosterOnlyWhileTheLevelIsPlayed()
    {
        var hole = LiveLevel.boardHoles.First(hole => hole.linkBolts is null && hole.IsVisible());
        hole.RewardLock.Lock();
        Session.SetUsingBoosterState(true);
        Driver.TapWorld(hole.Node.Position);
        Driver.Wait(1);
        Assert.False(Driver.Sees<PopUpBooster>());

        Session.SetUsingBoosterState(false);
        Driver.TapWorld(hole.Node.Position);
        Driver.Until<PopUpBooster>();
        Assert.True(hole.IsLockReward());
    }

    [GameFact]
    public void APauseCostsATimeBombAtMostASecondAndItsBlastEndsTheLevel()
    {
        // A bomb set to 3 still reads 2 after ten paused seconds.
        var bomb = LiveLevel.bars[0].Node.Add(new ObstacleBombTime());
        bomb.SetData(new BombTimeData { time = 3 });
        Session.PauseGame();
        Driver.Wait(10);
        Session.ResumeGame();
        Driver.Wait(0.5f);
        Assert.Equal(2, bomb.Count);

        Driver.Wait(4);
        Assert.False(Session.IsTimeOut);
        Driver.Wait(1);
        Assert.True(Session.IsTimeOut);
    }
}
