/*
 * Checks that undo brings a board back exactly, whether it is animated or instant and whether
 * screws were moved or removed by boosters. Tests change the board, let physics settle, call Undo
 * and compare the result with the starting state through AssertAsAtTheStart. Undo takes back one
 * recorded step per call, so the number of calls has to match the steps made.
 */
using static Quabble.Headless.BoardSketch;

namespace Quabble.Tests;

public sealed class UndoTests
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so this board is built afresh before each
    /// one.
    /// </summary>
    private readonly Level level = new BoardSketch()
        .Screws((-2, 0), (2, 0), (-4, 4), (4, 4)).Hole(0, 7).Hole(2, 7).Hole(4, 7)
        .Plank((-2, 0), (2, 0)).Plank((-4, 4), (4, 4), layer: 1).Play();

    private Bar Plank => level.bars[0];

    private static void Undo(bool instant)
    {
        // An instant undo has no callback, so done starts true and the wait ends at once; the
        // animated one sets it when it finishes.
        bool done = instant;
        if (instant)
            UndoManager.Instance.UndoContant();
        else
            UndoManager.Instance.Undo(() => done = true);
        Driver.Until(() => done, "the undo");
    }

    private void AssertAsAtTheStart()
    {
        // Thirty frames are watched because a bar can be put back correctly and then slip once
        // physics runs again.
        for (int frame = 0; frame < 30; frame++)
        {
            Assert.InRange(Vector2.Distance(Plank.Node.ToWorld(new Vector2(2, 0)), new Vector2(2, 0)), 0, 0.005f);
            Driver.Step(1);
        }

        Assert.True(Plank.IsActive() && Plank.IsAnchoring());
        Assert.All(level.bolts, screw => Assert.Same(screw, screw.linkHole?.linkBolts));
        Assert.Equal((3, false), (level.GetFreeHole(), UndoManager.Instance.CanUndo()));
    }

    [GameTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void AFallenBarComesBackStepByStepAndCanFallAgain(bool instant)
    {
        // The second round shows that a restored bar is released and falls again, not just that it
        // looks right.
        for (int round = 0; round < 2; round++)
        {
            Move((2, 0), (0, 7));
            Driver.Wait(4);
            Move((-2, 0), (2, 7));
            Driver.Wait(1.5f);
            Assert.False(Plank.IsActive());

            Undo(instant);
            Driver.Wait(0.3f);
            // One undo returns the left screw, so the bar hangs from (-2, 0) with its centre half
            // a length, 2, below it.
            Assert.Equal(0, Vector2.Distance(Plank.Node.Position, new Vector2(-2, -2)), 0.1f);
            Undo(instant);
            AssertAsAtTheStart();
        }
    }

    [GameFact]
    public void TheScrewdriverAndTheHammerAreUndoneToo()
    {
        GameLogicController.Instance.UseScrewDriver(null);
        Tap((2, 0));
        // The bar must have stopped swinging before the hammer's tap, which aims at its hanging
        // centre (-2, -2).
        Driver.Wait(5);
        GameLogicController.Instance.UseHammer(null);
        Tap((-2, -2));
        Driver.Wait(2);
        Assert.False(Plank.IsActive());

        Undo(instant: false);
        Undo(instant: false);
        AssertAsAtTheStart();

        // The screw that came back must let go of the bar like any other.
        Move((2, 0), (0, 7));
        Assert.False(Plank.IsAnchoring());
    }

    [GameFact]
    public void ARemovedScrewDoesNotTakeBackAHoleThatAnotherNowFills()
    {
        // This empties the hole at (4, 4), which bolts[1] then fills. The undo takes back the
        // later move of the other screw, and the removed bolts[3] must not reclaim the hole on the
        // way.
        level.bolts[3].DestroyBolts();
        Driver.Wait(3);
        Move((2, 0), (4, 4));
        Move((-2, 0), (0, 7));
        Undo(instant: true);
        Assert.Same(level.bolts[1], HoleBoard.Near(new Vector2(4, 4), 0.1f)?.linkBolts);
    }

    [GameFact]
    public void WithNothingRecordedAnUndoLeavesPhysicsRunning()
    {
        // With an empty history the callback must not run, and automatic physics stepping must not
        // be left switched off.
        UndoManager.Instance.Undo(() => Assert.Fail("There was nothing to undo."));
        UndoManager.Instance.UndoContant();
        Assert.True(Physics.AutoStep);
        AssertAsAtTheStart();
    }
}
