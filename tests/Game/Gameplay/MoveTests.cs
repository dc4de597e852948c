/*
 * Taps on a small sketched board and checks which screw is lifted, where it goes, and how the
 * screwdriver and hammer take over the next tap. The field initialiser builds a fresh board for
 * each test, and the constructor counts successful moves. Input is the shared controller that
 * holds the lifted screw and the current state.
 */
using static Quabble.Headless.BoardSketch;

namespace Quabble.Tests;

public sealed class MoveTests
{
    /// <summary>
    /// Screws are numbered in the order given here: 0 and 1 hold the plank, 2 and 3 stand close
    /// together. The hole at (0, 0) lies under the plank, so only the two at height 7 count as
    /// free.
    /// </summary>
    private readonly Level level = new BoardSketch()
        .Screws((-2, 0), (2, 0), (4, 4), (4.9f, 4)).Hole(0, 7).Hole(0, 0).Hole(2, 7).Plank((-2, 0), (2, 0)).Play();

    private int moves;

    public MoveTests() => EventMoveBoltsSuccess.Register((_, _) => moves++);

    private static GameLogicController Input => GameLogicController.Instance;

    [GameFact]
    public void ATapLiftsTheNearestScrewAndTheNextMovesItOrLiftsAnother()
    {
        // The tap is 0.5 from screw 2 and 0.4 from screw 3, so the nearer one is lifted. The next
        // tap, on empty board, must leave it lifted.
        Tap((4.5f, 4));
        Assert.Same(level.bolts[3], Input.selectingBolts);
        Tap((-4, -5));
        Assert.Same(level.bolts[3], Input.selectingBolts);

        Tap((2.4f, 0));
        Assert.Same(level.bolts[1], Input.selectingBolts);
        Assert.NotNull(level.bolts[3].linkHole);
        Assert.Equal((2, true), (level.GetFreeHole(), level.bars[0].IsAnchoring()));

        Tap((0, 7));
        Assert.Equal((1, false), (moves, level.bars[0].IsAnchoring()));
        Driver.Wait(0.3f);
        Assert.Equal(new Vector2(0, 7), level.bolts[1].linkHole?.Node.Position);
    }

    [GameFact]
    public void ACoveredHoleOrTheScrewsOwnIsNoMove()
    {
        var blocked = new List<Vector2>();
        EventBlockHole.Register(blocked.Add);
        // The covered hole is reported as blocked, while a tap on the screw's own hole just puts
        // it back.
        Move((2, 0), (0, 0));
        Move((2, 0), (2, 0));

        Assert.Equal([Vector2.Zero], blocked);
        Assert.Equal((0, false, true), (moves, UndoManager.Instance.CanUndo(), level.bars[0].IsAnchoring()));
        Assert.Equal(Bolts.BoltsState.InHole, level.bolts[1].currentState);
    }

    [GameFact]
    public void TwoQuickMovesCannotFillOneHoleTwice()
    {
        // No wait separates the two moves, so the second aims at a hole whose screw may still be
        // on its way. The hole must count as taken from the first move on.
        foreach (var spot in new (float, float)[] { (-2, 0), (0, 7), (4, 4), (0, 7) })
            Tap(spot);
        Driver.Wait(0.5f);
        Assert.Equal(1, moves);
        Assert.Single(level.bolts, screw => screw.Node.Position == new Vector2(0, 7));
    }

    [GameFact]
    public void AScrewThatABarRestsOnCanBeChosenWhileAnotherIsLifted()
    {
        level.Node.DestroyNow();
        var resting = new BoardSketch().Screws((-2, 0), (1, -1), (4, 4)).Plank((-2, 0), (2, 0)).Play();
        // The plank hangs from one screw, and two seconds let it swing down onto the screw at (1,
        // -1).
        Driver.Wait(2);
        Tap((4, 4));
        Tap((1, -1));
        Assert.Same(resting.bolts[1], Input.selectingBolts);
    }

    [GameFact]
    public void TheScrewdriverRemovesTheTappedScrewAndIgnoresTapsForASecond()
    {
        int done = 0;
        Input.UseScrewDriver(() => done++);
        Tap((2, 0));
        // This tap falls within the second after the first, so screw 0 stays in and the callback
        // runs only once.
        Tap((-2, 0));
        Driver.Wait(1.1f);

        Assert.Equal([false, true, false, false], level.bolts.Select(screw => screw.IsUnScrew()));
        Assert.Equal((1, GameLogicController.BoltHoleState.Idle, false), (done, Input.currentState, level.bars[0].IsAnchoring()));
    }

    [GameFact]
    public void TheHammerAimsOnAfterAMissButNotAfterARestart()
    {
        Input.UseHammer(null);
        // The restart cancels the aim, so the tap on the bar leaves it whole. In the second round
        // the tap at (0, -5) hits nothing and the hammer waits for the next one.
        Input.Restart();
        Tap((1, 0));
        Driver.Wait(1);
        Assert.Equal(1, level.GetBarLeft());

        Input.UseHammer(null);
        Tap((0, -5));
        Tap((1, 0));
        Driver.Wait(1);
        Assert.Equal(0, level.GetBarLeft());
        Assert.Null(Scene.Find<BoosterHammer>());
    }
}
