/*
 * Plays small sketched boards through taps and waits, and pins how obstacles answer moves, lost
 * bars, undo and blasts. Tests extend the base board from Sketch, start it with Play and then
 * drive it through Move, Tap and Driver.Wait. The game itself is reached through singletons and
 * Scene lookups, so Play has to come before them. Expected values depend on board geometry and on
 * game time, so shifting a coordinate or a wait can change what a test proves.
 */
using static Quabble.Headless.BoardSketch;

namespace Quabble.Tests;

/// <summary>
/// Screws a test adds come after the sketch's three, so bolts[2] stays the spare at (4, -6) and
/// boardHoles[^1] is the hole added last.
/// </summary>
public sealed class ObstacleTests
{
    /// <summary>One plank, a spare screw at (4, -6) and two free holes.</summary>
    private static BoardSketch Sketch() =>
        new BoardSketch().Screws((-2, 0), (2, 0), (4, -6)).Hole(-4, 7).Hole(-2, 7).Plank((-2, 0), (2, 0));

    [GameFact]
    public void AShutterTogglesWithEveryMoveElsewhereAndRefusesScrewsWhileClosed()
    {
        // The first Move is refused and leaves the spare selected, so the single Tap that follows
        // is enough to place it. That placement elsewhere flips the shutter from Close to Open,
        // and moving into the shutter's own hole does not flip it again.
        var level = Sketch().Hole(0, 7, hole => hole.shutterState = eShutterState.Close).Play();
        var (shutter, screw) = (level.boardHoles[^1].Shutter, level.bolts[2]);
        Move((4, -6), (0, 7));
        Assert.Same(screw, GameLogicController.Instance.selectingBolts);

        Tap((-4, 7));
        Driver.Wait(0.5f);
        Move((-4, 7), (0, 7));
        Assert.Equal((eShutterState.Open, new Vector2(0, 7)), (shutter.currentState, screw.Node.Position));

        // The shutter was Open before this move, yet Close is what is expected once the move is
        // undone.
        Move((0, 7), (-2, 7));
        UndoManager.Instance.UndoContant();
        Assert.Equal(eShutterState.Close, shutter.currentState);
    }

    [GameFact]
    public void IceLosesALayerForEachBarThatGoes()
    {
        var level = Sketch().Plank((2, 0), (4, -6), layer: 1).Hole(0, 7, hole => hole.iceCount = 2).Play();
        var iced = level.boardHoles[^1];
        // Destroying the same bar twice may take one layer only: 2 - 1 leaves 1, so the hole stays
        // iced until the second bar goes. IsHoleLocking reads opposite to its name, as it is true
        // once a hole can be used.
        level.bars[0].Destroy();
        level.bars[0].Destroy();
        Assert.False(iced.IsHoleLocking());

        level.bars[1].DestroyByLightning();
        Assert.True(iced.IsHoleLocking());
    }

    [GameFact]
    public void TheBoosterOpensRewardLocksInBoardOrderAndATapOpensOneWhereNothingIsSold()
    {
        // Locked holes are left out of GetFreeHole, which therefore starts at the sketch's 2 and
        // ends at 4. The second UnlockHole finds no lock left and must not call back, so opened
        // stays 1.
        var level = Sketch().Hole(0, 7, hole => hole.lockReward = true).Hole(2, 7, hole => hole.lockReward = true).Play();
        int opened = 0;
        Assert.Equal(2, level.GetFreeHole());
        level.UnlockHole(() => opened++);
        Assert.Equal([false, true], level.boardHoles[^2..].Select(hole => hole.IsLockReward()));

        Tap((2, 7));
        level.UnlockHole(() => opened++);
        Assert.Equal((1, 4), (opened, level.GetFreeHole()));
    }

    [GameFact]
    public void AKeyTouchedByABarOpensItsOwnLockOnlyAndOneWithoutALockIsHidden()
    {
        // With the screw at (2, 0) gone, the bar swings about (-2, 0). The first key lies about
        // 3.2 from that pivot, within the bar's reach of 4, while the second is about 7.2 away and
        // stays. The third names a spot with neither screw nor hole, so it is hidden without being
        // touched.
        var level = Sketch().Key(-1, -3, opens: (4, -6)).Key(4, 4, opens: (-2, 7)).Key(0, 4, opens: (9, 9)).Play();
        var toasts = new List<string>();
        EventNotification.Register((key, _) => toasts.Add(key));
        Tap((4, -6));
        Assert.Equal(["Not unlocked yet"], toasts);
        Assert.Null(GameLogicController.Instance.selectingBolts);

        Move((2, 0), (-4, 7));
        Driver.Wait(2);
        Assert.Equal([false, true, false], level.keys.Select(key => key.Node.ActiveSelf));
        Assert.Equal((false, false), (level.bolts[2].IsLocking(), level.boardHoles[^1].IsHoleLocking()));
    }

    [GameFact]
    public void ARopeHoldsALooseBarAlsoAfterAnUndoUntilTheOtherBarGoes()
    {
        // No screw sits at (-1, -2) or (1, -2), so the rope alone holds the second bar. Two
        // seconds were enough for it to leave the board unheld; still hanging at -4 three seconds
        // after the undo shows that the rope came back too.
        var level = Sketch().Plank((-1, -2), (1, -2), layer: 1).Rope(eRopeSize.Size2).Play();
        UndoManager.Instance.RecordCommand();
        level.bars[0].Destroy();
        Driver.Wait(2);
        Assert.Equal(0, level.GetBarLeft());

        UndoManager.Instance.UndoContant();
        Driver.Wait(3);
        Assert.Equal(-4, level.bars[1].Node.Position.Y, 0.05f);
    }

    [GameFact]
    public void ATurnBombCountsRealMovesIsNotUndoneAndGoesOffThreeSecondsAfterZero()
    {
        Sketch().TurnBomb(2).Play();
        var bomb = Scene.Find<ObstacleBombTurn>()!;
        // Putting the screw back into its own hole costs no turn. The next move takes the count
        // from 2 to 1, and the undo does not return that turn.
        Move((4, -6), (4, -6));
        Move((4, -6), (-4, 7));
        UndoManager.Instance.UndoContant();
        Assert.Equal(1, bomb.Count);

        Move((4, -6), (-4, 7));
        // The waits straddle the blast: still Exploding 2.4 seconds after the move, Exploded by
        // 2.8.
        Driver.Wait(2.4f);
        Assert.Equal(ObstacleBombTimeout.eBombState.Exploding, bomb.currentState);
        Driver.Wait(0.4f);
        Assert.Equal(ObstacleBombTimeout.eBombState.Exploded, bomb.currentState);
    }

    [GameFact]
    public void ATimeBombGetsItsSecondsBackFromAnUndoAndNoBombGoesOffOnAFallenBar()
    {
        var level = Sketch().TimeBomb(5).TurnBomb(1).Play();
        UndoManager.Instance.RecordCommand();
        // The count drops in whole seconds, so 3.2 seconds take 5 down to 2.
        Driver.Wait(3.2f);
        var timer = Scene.Find<ObstacleBombTime>()!;
        Assert.Equal(2, timer.Count);
        UndoManager.Instance.UndoContant();
        Assert.Equal(5, timer.Count);

        // With the bar gone, the move would use up the single turn and ten seconds would outlast
        // the timer's five. Inactive nodes are searched too, so bombs that went away with the bar
        // are still checked.
        level.bars[0].Destroy();
        Move((4, -6), (-4, 7));
        Driver.Wait(10);
        Assert.All(Scene.FindAll<ObstacleBombTimeout>(includeInactive: true),
            bomb => Assert.Equal(ObstacleBombTimeout.eBombState.Normal, bomb.currentState));
    }

    [GameFact]
    public void AnExplosiveBreaksWhatIsNearAndThrowsWhatIsFurtherOff()
    {
        var level = Sketch().Screws((-2, 4), (2, 4), (5, 4)).Plank((-2, 4), (2, 4), layer: 1).Rope(eRopeSize.Size2)
            .Plank((5, 4), (5, 2), layer: 2)
            .Hole(2.5f, 2, hole => hole.iceCount = 4).Hole(1, 3).Key(-4, -6, opens: (1, 3)).Play();
        // Distances from (1.5, 1.6) decide the outcome. The screw at (2, 0) is about 1.7 away and
        // comes out, while the one at (2, 4) is about 2.5 away and holds. Both special holes lie
        // within 1.5, so four layers of ice and a key lock go at once. The third bar hangs from
        // one screw, and its nearer end, 3.5 away, is merely thrown into motion.
        Scene.Add(new BoosterBombPlaced().At(1.5f, 1.6f));
        int blasts = 0;
        EventBombExplosion.Register(_ => blasts++);
        Driver.Wait(1.2f);

        Assert.Equal((1, 3), (blasts, level.GetBarLeft()));
        Assert.Same(level.bolts[1], Assert.Single(level.bolts, screw => screw.IsUnScrew()));
        Assert.All(level.boardHoles, hole => Assert.True(hole.IsHoleLocking()));
        Assert.Null(Scene.Find<ObstacleRope>());
        Assert.True(level.bars[2].rigid.Velocity.Length() > 0.5f);
    }

    [GameFact]
    public void AnExplosiveOnABarRidesWithItAndIsSetOffByItsFirstKnock()
    {
        var level = Sketch().Screws((-1.5f, -5)).Play();
        // The bar's origin is its centre, so the bomb sits at (3.2, 0), 5.2 from the pivot at (-2,
        // 0). The added screw is about 5.0 from that pivot, which puts it in the bomb's path when
        // the bar swings down.
        var bomb = level.bars[0].Node.Add(new ObstacleBombExplodeLinkBar().At(3.2f, 0));
        Driver.Wait(1);
        Assert.Equal(ObstacleBombExplode.ExplodeState.None, bomb.State);

        Move((2, 0), (-4, 7));
        Driver.Until(() => bomb.State == ObstacleBombExplode.ExplodeState.Exploding, "the knock");
        Driver.Wait(3.2f);
        Assert.True(bomb.IsDestroyed && level.bolts[^1].IsUnScrew());
    }
}
