namespace Quabble.Engine;

/// <summary>Runs every routine once a frame, in the order in which they were started.</summary>
public static class Routines
{
    private static readonly List<RoutineHandle> Running = [];

    /// <summary>Runs a routine up to its first wait. Without a host it outlives every object and scene.</summary>
    public static RoutineHandle Start(Routine routine, Component? host = null)
    {
        var handle = new RoutineHandle(routine, host);
        if (host is not null && (host.IsDestroyed || !host.Node.ActiveInHierarchy))
        {
            Log.Warning($"A routine was not started because {host.Node} is inactive.");
            handle.Stop();
            return handle;
        }

        Running.Add(handle);
        handle.Advance();
        return handle;
    }

    internal static void Advance()
    {
        for (int i = 0, count = Running.Count; i < count; i++)
            Running[i].Advance();
        Running.RemoveAll(static handle => !handle.IsRunning);
    }
}
