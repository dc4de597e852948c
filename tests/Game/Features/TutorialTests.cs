/*
 * Follows the lessons a new player meets: the hand that leads a screw to its hole, the booster
 * lessons and the introduction of an obstacle. The tests of the first level begin with
 * StartFirstLevel and find the taught screw and hole by the ids in TutorialController.
 * ReachUndoLesson builds on it by winning that level and opening the next. Board pieces are tapped
 * by world position and popups by name, and the waits between taps let a screw finish its move
 * before it is checked.
 */
using static Quabble.Tests.Playing;

namespace Quabble.Tests;

public sealed class TutorialTests
{
    /// <summary>
    /// Waits for the hand and looks it up afresh at each use, so a test that expects no hand asks
    /// Driver.Sees instead.
    /// </summary>
    private static Node Hand => Driver.Until<TutorialHandAnimation>().Node;

    [GameFact]
    public void TheHandLeadsFromTheScrewToTheHoleAndThenLeaves()
    {
        StartFirstLevel();
        var (screw, hole) =
            (LiveLevel.GetObject<Bolts>(TutorialController.boltsId)!, LiveLevel.GetObject<HoleBoard>(TutorialController.holeId)!);

        // The array takes both positions before the first tap, so the screw's is the one at rest.
        // The taps go to where the hand points, which shows that following it is enough.
        foreach (var target in new[] { screw.Node.Position, hole.Node.Position })
        {
            Assert.Equal(0, Vector2.Distance(target, Hand.Position), precision: 2);
            Driver.TapWorld(Hand.Position);
            Driver.Wait(0.7f);
        }

        Assert.Same(screw, hole.linkBolts);
        Assert.False(Driver.Sees<TutorialHandAnimation>());
    }

    // Each step in turn: the screw to lift, the hole with that screw up, and the hole again with another screw up.
    [GameFact]
    public void TheHandLeavesTheLiftedScrewAndItsTargetInSightAtEveryMomentOfItsTap()
    {
        StartFirstLevel();
        var (screw, hole) =
            (LiveLevel.GetObject<Bolts>(TutorialController.boltsId)!, LiveLevel.GetObject<HoleBoard>(TutorialController.holeId)!);
        // A second screw for the last step, where the hand must keep clear of whichever screw is
        // up and not just of the taught one.
        var other = LiveLevel.bolts.First(bolts => bolts != screw);

        AssertInSight(screw, null);
        Driver.TapWorld(screw.Node.Position);
        Driver.Wait(0.7f);
        AssertInSight(hole, screw);

        // A tap on the lifted screw sets it down, and the next tap raises the other one.
        Driver.TapWorld(screw.Node.Position);
        Driver.Wait(0.7f);
        Driver.TapWorld(other.Node.Position);
        Driver.Wait(0.7f);
        Assert.Same(other, GameLogicController.Instance.selectingBolts);
        AssertInSight(hole, other);

        // Looks at the hand 20 times, four steps apart, so a cover that lasts for part of the tap
        // is caught too. With lifted null no screw is up, and the second check passes by itself.
        static void AssertInSight(BoardObject target, Bolts? lifted)
        {
            var hand = Hand.SelfAndDescendants().Single(part => part.Get<Image>()?.Sprite?.Path == "icons/hand");
            // Both areas are measured once, before the loop, so the pieces have to be at rest; the
            // waits before the calls see to that.
            var spot = Middle(target.Node);
            var head = lifted is null ? default(Rect?) : Middle(lifted.Node.GetInChildren<ScrewModel>()!.Node.Find("Screw/Turn")!);
            for (int frame = 0; frame < 20; frame++)
            {
                // Covers tries a grid of 5 by 5 points: i = 7 is column 2, row 1, a point halfway
                // along the area's width and a quarter along its height.
                Assert.False(Covers(hand, spot), $"The hand covers the middle of {target} in frame {frame}.");
                Assert.False(head is { } area && Covers(hand, area), $"The hand covers the lifted screw in frame {frame}.");
                Driver.Step(4);
            }
        }

        // Whether the hand's picture, as turned, lies over any of a grid of points in the area.
        static bool Covers(Node hand, Rect area) =>
            Enumerable.Range(0, 25).Any(i => hand.Contains(area.Min + area.Size * new Vector2(i % 5, i / 5) / 4));

        // Its middle half, which the fingertip does not reach.
        static Rect Middle(Node node)
        {
            // Parts without a Graphic draw nothing and would stretch the area, so they are left
            // out. A node with no Graphic at all makes Aggregate throw on the empty array.
            var corners = node.SelfAndDescendants().Where(part => part.Get<Graphic>() is not null)
                .SelectMany(part => new[] { part.ToWorld(part.Rect.Min), part.ToWorld(part.Rect.Max) }).ToArray();
            var seen = Rect.Spanning(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
            // Half the size around the same centre: a picture of 4 by 2 gives an area of 2 by 1.
            return Rect.Around(seen.Center, seen.Size / 2);
        }
    }

    [GameFact]
    public void AfterTheScrewGoesElsewhereTheHandStaysOnTheHoleAndTheTextSaysToLiftAScrewFirst()
    {
        StartFirstLevel();
        var (screw, hole) =
            (LiveLevel.GetObject<Bolts>(TutorialController.boltsId)!, LiveLevel.GetObject<HoleBoard>(TutorialController.holeId)!);
        // The hole has to be free and visible for the tap to move the screw there; First throws if
        // the level has no such hole.
        var elsewhere = LiveLevel.boardHoles.First(other => other != hole && other.linkBolts == null && other.IsHoleLocking() && other.IsVisible());

        Driver.TapWorld(screw.Node.Position);
        Driver.Wait(0.7f);
        Driver.TapWorld(elsewhere.Node.Position);
        Driver.Wait(0.7f);
        Assert.Same(screw, elsewhere.linkBolts);
        Assert.Equal(0, Vector2.Distance(hole.Node.Position, Hand.Position), precision: 2);
        Assert.True(Driver.Sees(Localization.Get("Tutorial.LiftThenTapHole")));
        Assert.False(Driver.Sees(Localization.Get("Tutorial.TapScrew")));

        // Lifting the screw from its new place brings back the text about the hole, and following
        // the hand from there still completes the lesson.
        Driver.TapWorld(screw.Node.Position);
        Driver.Wait(0.7f);
        Assert.True(Driver.Sees(Localization.Get("Tutorial.TapHole")));
        Driver.TapWorld(Hand.Position);
        Driver.Wait(0.7f);

        Assert.Same(screw, hole.linkBolts);
        Assert.False(Driver.Sees<TutorialHandAnimation>());
    }

    [GameTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheHandLeavesWhenTheStepEndsWithoutTheTaughtMove(bool won)
    {
        StartFirstLevel();
        if (won)
        {
            // Wins the step with the taught screw never led to its hole; the other branch loses it
            // on time. Either way the end of the step has to clear the flag, since the taught move
            // did not.
            Stage.ClearBoard();
            UntilPlaying(step: 2);
        }
        else
        {
            Session.TimeOut();
            Driver.Tap("GiveUp");
            UntilHome();
        }

        Assert.False(TutorialController.Instance.showTutorial);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APlayerWhoLeavesDuringTheLessonIsTaughtAgainOnReturn(bool restarted)
    {
        using var device = new TestDevice();
        if (restarted)
            device.LaunchAndKill(StartFirstLevel);
        device.Launch(() =>
        {
            if (restarted)
                Driver.Boot();
            else
            {
                StartFirstLevel();
                Session.TimeOut();
                Driver.Tap("GiveUp");
            }

            // A first boot goes straight into the level, as StartFirstLevel relies on. After the
            // interruption both cases come to the home screen, so Play has to be tapped.
            UntilHomeIsFree();
            Driver.Tap("UiMenu/Play");
            Driver.Until(Session.IsGamePlaying, "the first level");
            var screw = LiveLevel.GetObject<Bolts>(TutorialController.boltsId)!;
            // The hand on the screw, not on the hole, shows that the lesson starts again from its
            // first step.
            Assert.Equal(0, Vector2.Distance(screw.Node.Position, Hand.Position), precision: 2);
        });
    }

    [GameFact]
    public void TheUndoLessonPlaysAMoveLetsThePlayerTakeItBackAndLeavesOneUndo()
    {
        ReachUndoLesson();
        // The hole of each screw, in the level's order. ToArray fixes the list now; a lazy query
        // would be read again at each comparison and match the board as it then is.
        var seats = LiveLevel.bolts.Select(screw => screw.linkHole).ToArray();
        float clock = Session.TimeLeft;

        Driver.Tap("PopupUnlockBooster/TryIt");
        Driver.Until("TutorialTarget");
        Assert.NotEqual(seats, LiveLevel.bolts.Select(screw => screw.linkHole));
        // Compared exactly, because the clock must stand still while the lesson waits for the
        // player.
        Assert.Equal(clock, Session.TimeLeft);

        Driver.Tap("TutorialTarget");
        Driver.Until(() => PersistentData.GetBoosterAmount(eBoosterType.Undo) == 1 && Session.IsGamePlaying(), "the gift");
        Assert.Equal(seats, LiveLevel.bolts.Select(screw => screw.linkHole));
    }

    [GameTheory]
    [InlineData(eBoosterType.UnScrew)]
    [InlineData(eBoosterType.Hammer)]
    [InlineData(eBoosterType.Lightning)]
    public void AToolsLessonHoldsTheClockThroughAFreeUseAndLeavesOneToKeep(eBoosterType booster)
    {
        PersistentData.SetLevelUp(GameFlowManager.GetLevelUnlockBooster(booster));
        // Gift, spin and daily reward are dealt with before the boot, so that their popups do not
        // come between the home screen and Play.
        SupriseGift_Core.Received();
        LuckySpinManager.OnForceOpenSpin();
        Stage.TakeTodaysDailyReward();
        Driver.Boot();
        Stage.SettleHome();
        Driver.Tap("UiMenu/Play");
        Driver.Tap("PopupUnlockBooster/TryIt");
        var (clock, owned, pieces) = (Session.TimeLeft, PersistentData.GetBoosterAmount(booster), Pieces());

        Driver.Tap("TutorialTarget");
        Driver.Wait(1);
        Assert.Equal(clock, Session.TimeLeft);
        // Lightning picks its own target, while the other two need a tap. A hole of the first bar
        // with a screw in it serves both: UnScrew finds the screw there and Hammer the bar.
        if (booster != eBoosterType.Lightning)
            Driver.TapWorld(
                LiveLevel.GetLiveBar()[0].barHoles.First(hole => LiveLevel.bolts.Any(screw => IsOver(screw, hole))).Node.Position);
        Driver.Until(() => PersistentData.GetBoosterAmount(booster) != owned && Session.IsGamePlaying(), "the gift");

        // The free use takes nothing from the player's stock, so the count rises by one.
        Assert.Equal(owned + 1, PersistentData.GetBoosterAmount(booster));
        Assert.True(Pieces() < pieces);

        // Bars and seated screws in one number, so the same check serves the three tools: one
        // takes out a screw, the others a bar.
        static int Pieces() => LiveLevel.GetLiveBar().Count + LiveLevel.boardHoles.Count(hole => hole.linkBolts is not null);
        static bool IsOver(INode screw, INode hole) => Vector2.Distance(screw.Node.Position, hole.Node.Position) < 0.1f;
    }

    [GameFact]
    public void AnObstacleIsIntroducedBeforePlayBeginsAndOnlyOnce()
    {
        PersistentData.SetLevelUp(7);
        SupriseGift_Core.Received();
        Prefs.SetInt("FirstTime", 1);
        Driver.Boot();
        LevelManager.SetLevelType(RemoteConfigControl.levelTypeForUser);
        // The obstacle's level and step are asked of the game, so the test follows them if the
        // levels are rearranged.
        var obstacle = MetaLevelProgressManager.GetNextMetaLevel()!;
        new Player([]).WinThrough(obstacle.levelUnlock - 1);

        Driver.Tap("UiMenu/Play");
        ReachItsStep();
        Driver.Until<MetaLevelProgress_UI_PopupIntroduce>();
        // Time enough for play to begin behind the popup, which it must not do before GotIt.
        Driver.Wait(2);
        Assert.False(Session.IsGamePlaying());
        Driver.Tap("GotIt");
        Driver.Until(Session.IsGamePlaying, "play to begin");

        // Starts the same level again, this time with the introduction already seen.
        GameController.Instance.PlayNormalLevel();
        Driver.Wait(1);
        ReachItsStep();
        Driver.Until(Session.IsGamePlaying, "play to begin with no introduction");
        Assert.False(Driver.Sees<MetaLevelProgress_UI_PopupIntroduce>());

        // An obstacle of step 1 appears as the level opens; one of step 2 needs the first step
        // played and cleared.
        void ReachItsStep()
        {
            if (obstacle.step == 1)
                return;

            UntilPlaying(step: 1);
            Stage.ClearBoard();
            Driver.Until(() => Session.CurrentStep == 2, "the second step");
        }
    }

    [Fact]
    public void AnInterruptedLessonDoesNotReturn()
    {
        using var device = new TestDevice();
        // The launch ends with the lesson offered but not taken, and that alone must keep it from
        // coming back.
        device.Launch(() => ReachUndoLesson());
        device.Launch(() =>
        {
            Driver.Boot();
            Driver.Tap("UiMenu/Play");
            Driver.Until(Session.IsGamePlaying, "play to begin");
            Driver.Wait(1);
            Assert.False(Driver.Sees<PopupUnlockBooster>());
        });
    }

    /// <summary>
    /// Needs a player with no progress, whose boot leads straight into the first level. The hand is
    /// awaited separately, since play can begin before it appears.
    /// </summary>
    private static void StartFirstLevel()
    {
        Driver.Boot();
        Driver.Until(Session.IsGamePlaying, "the first level");
        Driver.Until<TutorialHandAnimation>();
    }

    /// <summary>
    /// Leaves the popup open, so the caller chooses between taking the lesson and breaking it off.
    /// </summary>
    private static void ReachUndoLesson()
    {
        StartFirstLevel();
        WinAtOnce();
        UntilHomeIsFree();
        Driver.Tap("UiMenu/Play");
        Driver.Until<PopupUnlockBooster>();
    }
}
