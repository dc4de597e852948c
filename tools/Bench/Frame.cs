namespace Quabble.Bench;

/// <summary>What one drawn frame cost.</summary>
/// <param name="ScriptMs">What the trial itself did since the frame before, which may include calls into the game, but not those that only set the scene up.</param>
/// <param name="Bytes">Allocated on any thread while the frame ran.</param>
/// <param name="Pixels">Painted again, in the window, for the changes that the frame showed.</param>
/// <param name="PausedMs">Of the frame's time, what the garbage collector held every thread for.</param>
/// <param name="OwnMs">
/// The processor time that the game's own thread spent in the frame's update and draw: a busy machine stretches the frame's time, in
/// which that thread waits for the processor and for the painting threads, far more than it stretches this.
/// </param>
internal readonly record struct Frame(double ScriptMs, double UpdateMs, double DrawMs, long Bytes, long Pixels, double PausedMs, double OwnMs)
{
    public double Ms => UpdateMs + DrawMs;
}
