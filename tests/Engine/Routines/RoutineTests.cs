/*
 * Checks when routines resume, what ends them and how a failure is contained. Marking builds a
 * routine that notes the frame number at its start and after each wait, so the expected lists read
 * as timelines at 60 frames a second.
 */
namespace Quabble.Tests;

public class RoutineTests
{
    private readonly Component host = Scene.Add(new TapBlocker());
    private readonly List<int> frames = [];

    [GameFact]
    public void ARoutineRunsAtOnceAndEachWaitEndsOnItsFrame()
    {
        Time.Scale = 0.5f;
        host.StartRoutine(Marking(
            () => Wait.Frame,
            () => Wait.Seconds(0),
            () => Wait.RealSeconds(1),
            () => Wait.Seconds(1),
            () => Wait.Until(() => true),
            () => Wait.Until(() => Time.Frame == 200),
            () => Wait.For(Delay.After(Wait.Frame, null))));
        Assert.Equal([0], frames);

        Driver.Wait(5);

        // At half speed one scaled second takes 120 frames and one real second 60: 2 + 60 = 62,
        // then 62 + 120 = 182. A condition already true costs no frame, hence 182 twice.
        Assert.Equal([0, 1, 2, 62, 182, 182, 200, 201], frames);
    }

    [GameFact]
    public void HidingItsHostEndsARoutineForGoodButNotADelay()
    {
        host.StartRoutine(Delay.After(Wait.Seconds(1), () => frames.Add(-1)));
        Routines.Start(Delay.After(Wait.Seconds(1), () => frames.Add(-2))).Stop();
        // Belongs to no host, so it alone survives the hiding.
        Delay.Seconds(1, () => frames.Add(Time.Frame));

        host.SetActive(false);
        host.SetActive(true);
        Driver.Wait(2);

        Assert.Equal([60], frames);
    }

    [GameFact]
    public void AFailingRoutineEndsAlone()
    {
        var failing = host.StartRoutine(Marking(() => Wait.Frame, () => throw new InvalidOperationException()));
        // Waits on the routine that throws, showing that failure also counts as an end.
        host.StartRoutine(Delay.After(Wait.For(failing), () => frames.Add(-1)));

        Driver.Step(3);

        Assert.Equal([0, 1, -1], frames);
        Assert.Single(Logged.TakeExceptions());
    }

    private Routine Marking(params Func<Wait>[] waits)
    {
        frames.Add(Time.Frame);
        foreach (var wait in waits)
        {
            // Each wait is made only when reached, so its time counts from that frame.
            yield return wait();
            frames.Add(Time.Frame);
        }
    }
}
