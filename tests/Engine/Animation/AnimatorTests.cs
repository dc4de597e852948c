/*
 * Plays two one-second clips on one arm, whose rest pose is deliberately not zero or one, and
 * checks poses and callbacks as the driver advances the game's time. The constructor builds the
 * clips and the scene anew for each test.
 */
namespace Quabble.Tests;

public sealed class AnimatorTests
{
    private readonly Node arm = new("Arm") { LocalPosition = new Vector2(0, 100), LocalScale = new Vector2(2) };
    private readonly Animator animator = new();
    private readonly List<string> heard = [];

    public AnimatorTests()
    {
        animator.Add("Raise", 1).MoveY(arm, (0, 0), (1, 10, Ease.Linear)).Event(0.5f, "Half");
        animator.Add("Pulse", 1).Looping().Scale(arm, (0, 1.5f));
        Scene.Add(animator.Holding(arm));
    }

    [GameFact]
    public void KeysAreRelativeToTheRestPoseWhichUnkeyedPartsReturnTo()
    {
        animator.Play("Raise");
        Driver.Wait(0.5f);
        // Halfway from 0 to 10 is 5, added to the resting height of 100.
        Assert.Equal(105, arm.LocalPosition.Y, 0.2f);

        animator.Play("Pulse");
        // Play poses the arm at once, with no step between: the height is back at rest, and the
        // scale is 2 × 1.5.
        Assert.Equal((100, 3), (arm.LocalPosition.Y, arm.LocalScale.X));
    }

    [GameFact]
    public void AQueueRunsInOrderAndALoopReportsEveryPass()
    {
        animator.Play("Raise").OnEvent(heard.Add).OnComplete(() => heard.Add("raised"));
        animator.Queue("Pulse").OnComplete(() => heard.Add("pulsed"));
        // The first clip ends at 1 second and the loop's passes at 2 and 3, so 3.2 holds exactly
        // two.
        Driver.Wait(3.2f);

        Assert.Equal(["Half", "raised", "pulsed", "pulsed"], heard);
    }

    [GameFact]
    public void AReplacedClipAndItsQueueNeverReport()
    {
        // The event at 0.5 seconds replaces the clip before it can complete.
        animator.Play("Raise").OnEvent(_ => animator.Play("Pulse")).OnComplete(() => heard.Add("raised"));
        animator.Queue("Raise").OnComplete(() => heard.Add("queued"));
        Driver.Wait(4);

        Assert.Empty(heard);
        Assert.Equal("Pulse", animator.Current?.Clip.Name);
    }

    [GameFact]
    public void ATriggerWaitsForTheUpdateAndCanBeWithdrawn()
    {
        animator.SetTrigger("Pulse");
        animator.ResetTriggers();
        Driver.Step();
        Assert.False(animator.IsPlaying);

        animator.SetTrigger("Raise");
        Driver.Wait(1.1f);
        Assert.Equal(110, arm.LocalPosition.Y);
    }
}
