using static Quabble.Tests.Playing;

namespace Quabble.Tests;

public sealed class TutorialTests
{
    private static Node Hand => Driver.Until<TutorialHandAnimation>().Node;

    [GameFact]
    public void TheHandLeadsFromTheScrewToTheHoleAndThenLeaves()
    {
        StartFirstLevel();
        var (screw, hole) = (LiveLevel.GetObject<Bolts>(TutorialController.boltsId)!, LiveLevel.GetObject<HoleBoard>(TutorialController.holeId)!);

        foreach (var target in new[] { screw.Node.Position, hole.Node.Position })
        {
            Assert.Equal(0, Vector2.Distance(target, Hand.Position), precision: 2);
            Driver.TapWorld(Hand.Position);
            Driver.Wait(0.7f);
        }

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

    [GameFact]
    public void TheUndoLessonPlaysAMoveLetsThePlayerTakeItBackAndLeavesOneUndo()
    {
        ReachUndoLesson();
        var seats = LiveLevel.bolts.Select(screw => screw.linkHole).ToArray();
        float clock = Session.TimeLeft;

        Driver.Tap("PopupUnlockBooster/TryIt");
        Driver.Until("TutorialTarget");
        Assert.NotEqual(seats, LiveLevel.bolts.Select(screw => screw.linkHole));
        Assert.Equal(clock, Session.TimeLeft);

        Driver.Tap("TutorialTarget");
        Driver.Until(() => PersistentData.GetBoosterAmount(eBoosterType.Undo) == 1 && Session.IsGamePlaying(), "the gift");
        Assert.Equal(seats, LiveLevel.bolts.Select(screw => screw.linkHole));
    }

    [Fact]
    public void AnInterruptedLessonDoesNotReturn()
    {
        using var device = new TestDevice();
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

    private static void StartFirstLevel()
    {
        Driver.Boot();
        Driver.Until(Session.IsGamePlaying, "the first level");
        Driver.Until<TutorialHandAnimation>();
    }

    private static void ReachUndoLesson()
    {
        StartFirstLevel();
        WinAtOnce();
        UntilHomeIsFree();
        Driver.Tap("UiMenu/Play");
        Driver.Until<PopupUnlockBooster>();
    }
}
