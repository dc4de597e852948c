/*
 * Checks the life of a tween: when it reads its start, which tween wins a property, and which
 * callbacks run when it completes, is killed, is paused or loses its target. The tests start
 * tweens on a node, move the clock with the driver, then compare the node's properties with the
 * callbacks counted. Most expected values follow from linear easing and the seconds waited.
 */
namespace Quabble.Tests;

public class TweenTests
{
    /// <summary>
    /// Hidden on purpose: tweens must run on a node that is not shown. xUnit makes a new instance
    /// for each test, so the node and the count start afresh.
    /// </summary>
    private readonly Node node = Scene.Add(new Node().Hidden());
    private int completions;

    [Fact]
    public void EveryEaseRunsFromZeroToOneWithoutAJump()
    {
        foreach (var ease in System.Enum.GetValues<Ease>())
        {
            // Neighbouring samples lie a thousandth apart and may differ by less than 0.05, which
            // lets steep eases pass but not a step.
            for (int step = 0; step < 1000; step++)
                Assert.True(Math.Abs(ease.Evaluate((step + 1) / 1000f) - ease.Evaluate(step / 1000f)) < 0.05f, $"{ease} jumps at {step}");
        }
    }

    [GameFact]
    public void ATweenReadsItsStartAfterItsDelayAndCompletesOnceEvenOnAHiddenNode()
    {
        node.TweenLocalMove(new Vector2(10, 0), 1).Relative().Delay(1).Ease(Ease.Linear).OnComplete(() => completions++);
        Driver.Wait(0.5f);
        // Moved during the delay, so the relative tween must start from 100: at 1.5 s it is
        // halfway, at 105, and it ends at 110. A start read at creation would end at 10.
        node.LocalPosition = new Vector2(100, 0);

        Driver.Wait(1);
        Assert.Equal(105, node.LocalPosition.X, tolerance: 0.01f);
        Driver.Wait(1);
        Assert.Equal((110, 1), (node.LocalPosition.X, completions));
    }

    [GameFact]
    public void KillingOrDestroyingTheTargetStopsWithoutCompleting()
    {
        var doomed = Scene.Add(new Node());
        node.TweenRotation(100, 1).Ease(Ease.Linear).OnComplete(() => completions++);
        doomed.TweenScale(2, 1).OnComplete(() => completions++);
        Driver.Wait(0.5f);

        node.KillTweens();
        doomed.DestroyNow();
        Driver.Wait(1);

        // Linear from 0 to 100, killed at half its second: the angle stays where the kill left it.
        Assert.Equal(50, node.LocalRotation, tolerance: 0.01f);
        Assert.Equal(0, completions);
    }

    [GameFact]
    public void ANewTweenTakesItsPropertyOverAndTheOldOneIsKilledWithoutCompleting()
    {
        var other = Scene.Add(new Node().Hidden());
        var kills = 0;
        node.TweenMove(new Vector2(100, 100), 1).Ease(Ease.Linear).OnComplete(() => completions++).OnKill(() => kills++);
        node.TweenOpacity(0, 1).OnComplete(() => completions++);
        // X and Y are separate properties, so neither of these two moves kills the other, and both
        // complete.
        other.TweenMoveX(50, 1).OnComplete(() => completions++);
        other.TweenMoveY(50, 1).OnComplete(() => completions++);
        Driver.Wait(0.5f);

        // Taking over X alone kills the whole two-axis move at (50, 50). Y therefore stays at 50
        // while X goes on to -10.
        node.TweenMoveX(-10, 0.5f).Ease(Ease.Linear);
        Driver.Wait(1);

        Assert.Equal(new Vector2(-10, 50), Vector2.Round(node.Position));
        // The three completions are the fade and the other node's two moves; the single kill is
        // the move that was taken over.
        Assert.Equal((3, 1), (completions, kills));
        Assert.Equal(new Vector2(50, 50), other.Position);
    }

    [GameFact]
    public void ADelayedTweenTakesOverOnlyAsItBeginsAndLosesToANewerOneWhileItWaits()
    {
        List<string> ends = [];
        node.TweenScale(2, 0.5f).OnComplete(() => ends.Add("up"));
        // Made while "up" is running, but it claims the scale only at 0.5 s, when "up" has
        // completed.
        node.TweenScale(1, 0.5f).Delay(0.5f).OnComplete(() => ends.Add("down"));
        Driver.Wait(1.2f);
        Assert.Equal(["up", "down"], ends);
        Assert.Equal(1, node.LocalScale.X);

        // The punch waits 0.3 s and "grow" is made after it. When the punch's turn comes, the
        // newer tween holds the scale, so the punch is killed and "grow" runs to its end.
        node.PunchScale(0.5f, 0.4f).Delay(0.3f).OnComplete(() => ends.Add("punch")).OnKill(() => ends.Add("punch killed"));
        node.TweenScale(3, 0.5f).OnComplete(() => ends.Add("grow"));
        Driver.Wait(1);

        Assert.Equal(["up", "down", "punch killed", "grow"], ends);
        Assert.Equal(3, node.LocalScale.X);
    }

    [GameFact]
    public void AKillCallsBackOnceWhileAPauseOrALostTargetEndsWithoutAWord()
    {
        var doomed = Scene.Add(new Node());
        var kills = 0;
        var spin = node.TweenRotation(100, 1).OnKill(() => kills++);
        var fade = node.TweenOpacity(0, 1).OnKill(() => kills++);
        doomed.TweenScale(2, 1).OnKill(() => kills++);
        Driver.Wait(0.2f);

        fade.Pause();
        doomed.DestroyNow();
        // Kills the spin but passes over the paused fade, which would otherwise make the count 2.
        // The second kill of the spin calls nothing back.
        Tweens.Kill(node);
        spin.Kill();
        Driver.Wait(1);

        Assert.Equal((1, 0), (kills, completions));
        // The paused fade is still alive and finishes once it plays again.
        fade.Play();
        Driver.Wait(1);
        Assert.Equal(0, node.Opacity);
    }

    [GameFact]
    public void ASequenceMemberTakesOverAsItBeginsButTheSequenceIsStoppedOnlyWhole()
    {
        var kills = 0;
        node.TweenRotation(90, 1).Ease(Ease.Linear).OnKill(() => kills++);
        // The member begins after the interval, at 0.5 s: no kill has been counted at 0.4 s, and
        // one has at 0.7 s.
        var sequence = Tween.Sequence().AppendInterval(0.5f).Append(node.TweenRotation(0, 0.5f).Ease(Ease.Linear))
            .OnComplete(() => completions++);
        Driver.Wait(0.4f);
        Assert.Equal(0, kills);

        Driver.Wait(0.3f);
        Assert.Equal(1, kills);
        // A new tween of another property leaves the running sequence alone.
        node.TweenScale(2, 0.1f);
        Driver.Wait(0.5f);

        Assert.Equal((0f, 1), (node.LocalRotation, completions));
        Assert.False(sequence.IsPlaying);
    }

    [GameFact]
    public void OnlyRealTimeTweensRunWhileGameTimeStands()
    {
        Time.Scale = 0;
        node.TweenScale(2, 0.5f);
        node.TweenOpacity(0, 0.5f).RealTime();

        Driver.Wait(1);

        Assert.Equal((1, 0), (node.LocalScale.X, node.Opacity));
    }

    [GameFact]
    public void ALoopingSequenceChainsItsMembersAndCallsBackOncePerPass()
    {
        List<(int Frame, float Angle)> calls = [];
        Tween.Sequence().Append(node.TweenRotation(10, 0.5f)).AppendInterval(0.5f).Append(node.TweenRotation(5, 0.5f).Relative())
            .AppendCallback(() => calls.Add((Time.Frame, node.LocalRotation))).Loops(2).OnComplete(() => completions++);

        Driver.Wait(4);

        // A pass lasts 1.5 s, or 90 frames at 60 a second. The relative member adds 5 to the 10
        // that the first one leaves, so both passes end at 15 and nothing piles up.
        Assert.Equal([(90, 15), (180, 15)], calls);
        Assert.Equal(1, completions);
    }

    [GameFact]
    public void YoyosPunchesAndShakesEndWhereTheyBeganAndARestartBeginsThereAgain()
    {
        node.TweenRotation(90, 0.2f).Loops(2, LoopMode.Yoyo);
        node.PunchScale(0.5f, 0.4f);
        node.Shake(20, 0.4f);
        var fade = node.TweenOpacity(0, 0.4f);
        Driver.Wait(0.15f);
        // Makes sure that all three have moved the node, so that ending where they began proves
        // something.
        Assert.True(node is { LocalRotation: > 0, LocalScale.X: > 1 } && node.LocalPosition != Vector2.Zero);

        Driver.Wait(1);
        // No frame runs after this, so the restart itself must put the opacity back to 1.
        fade.Restart();

        Assert.Equal((0, Vector2.One, Vector2.Zero, 1), (node.LocalRotation, node.LocalScale, node.LocalPosition, node.Opacity));
    }

    // A popup made ahead sets its show playing after its content's turning rays have begun; one made at the tap, before them. The
    // rays count their steps by how big their popup has grown, and must read the same size in each frame either way.
    [GameFact]
    public void ASteppedTweenReadsWhatTheOtherTweensOfItsFrameHaveDone()
    {
        var (grownFirst, grownSecond) = (Growing(spinsFirst: false), Growing(spinsFirst: true));
        for (int frame = 0; frame < 30; frame++)
        {
            Driver.Step();
            Assert.Equal(grownFirst.LocalRotation, grownSecond.LocalRotation);
        }

        // Two rays that never turned would also agree in each frame.
        Assert.NotEqual(0, grownFirst.LocalRotation);
    }

    /// <summary>
    /// Builds a hidden popup with rays inside and starts their two tweens in the order asked for,
    /// which is the only difference between the two popups.
    /// </summary>
    private static Node Growing(bool spinsFirst)
    {
        var popup = Scene.Add(new Node().Hidden());
        var rays = popup.Add(new Node());
        if (spinsFirst)
            Spin(rays);
        popup.TweenScale(1, 0.5f).From(0.2f).Ease(Ease.Linear);
        if (!spinsFirst)
            Spin(rays);
        return rays;
    }

    /// <summary>
    /// The step count is read anew from the parent's scale: 80 at scale 0.2, rising to 400 at scale
    /// 1.
    /// </summary>
    private static void Spin(Node rays) =>
        rays.TweenRotation(-360, 10).Ease(Ease.Linear).Stepped(() => 400 * rays.Parent!.LocalScale.X);

    [GameFact]
    public void AFailingTweenEndsAlone()
    {
        Tween.Value(0, 1, 1, _ => throw new InvalidOperationException());
        node.TweenScale(2, 1);

        Driver.Wait(1);

        // One exception after a second of frames shows that the tween ended at its first failure
        // and was not called again.
        Assert.Single(Logged.TakeExceptions());
        Assert.Equal(2, node.LocalScale.X);
    }
}
