/*
 * Drives a stack of nested routines, of which only the top one runs. Advance, called at the start
 * and then by the frame loop, resumes it once the stored wait is over and runs on to the next wait
 * that must last.
 */
namespace Quabble.Engine;

/// <summary>A started routine, with the nested routines that it is waiting for.</summary>
public sealed class RoutineHandle
{
    private readonly Stack<Routine> stack = new();
    private readonly Component? host;
    /// <summary>
    /// The host's count only grows, so a routine started at 3 is over once it reaches 4.
    /// </summary>
    private readonly int hostActivation;
    private Wait wait;
    private int waitFrame = -1;
    private bool stopped;

    internal RoutineHandle(Routine routine, Component? host)
    {
        stack.Push(routine);
        this.host = host;
        hostActivation = host?.Activation ?? 0;
    }

    public bool IsRunning => !stopped && (host is null || host.Activation == hostActivation);

    public void Stop() => stopped = true;

    internal void Advance()
    {
        // A wait set in this frame is not tested until a later one, so even a zero delay costs a
        // frame.
        if (!IsRunning || waitFrame == Time.Frame)
            return;

        try
        {
            if (wait.IsOver)
                RunToNextWait();
        }
        catch (Exception error)
        {
            Stop();
            Log.Exception(error, host?.GetType().Name);
        }
    }

    private void RunToNextWait()
    {
        while (IsRunning)
        {
            var routine = stack.Peek();
            if (!routine.MoveNext())
            {
                // A finished nested routine hands control back to its parent within the same
                // frame.
                stack.Pop();
                stopped |= stack.Count == 0;
            }
            else if (routine.Current.Nested is { } nested)
            {
                stack.Push(nested);
            }
            else if (!routine.Current.IsOverAtOnce)
            {
                (wait, waitFrame) = (routine.Current, Time.Frame);
                return;
            }
        }
    }
}
