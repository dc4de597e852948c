// The frame clock: the one reader of the machine's timer, which the game's Time follows.
#pragma warning disable RS0030

using System.Diagnostics;

namespace Quabble.Desktop;

/// <summary>Holds the loop to the engine's frame rate, whatever the monitor's: several of the game's rules count frames.</summary>
internal sealed class FramePacer
{
    private readonly Stopwatch watch = Stopwatch.StartNew();
    private double due;
    private double lastFrame;

    private static double Period => 1.0 / Runtime.TargetFrameRate;

    /// <summary>Seconds since the window opened, on the frame clock.</summary>
    public double Now => watch.Elapsed.TotalSeconds;

    /// <summary>Sleeps until the next frame is due and returns the seconds since the last one.</summary>
    public float NextFrame()
    {
        // Deadlines add up, so sleeping too long once is made up for; a real stall is not chased.
        due = Math.Max(due + Period, Now - Period);
        var early = due - Now;
        if (early > 0)
            Thread.Sleep(TimeSpan.FromSeconds(early));

        var now = Now;
        var elapsed = now - lastFrame;
        lastFrame = now;
        return (float)elapsed;
    }

    /// <summary>Forgets the time since the last frame, which the game spent paused.</summary>
    public void Skip() => lastFrame = Now;
}
