namespace Quabble.Headless;

/// <summary>Everything that the game has logged in this run.</summary>
public static class Logged
{
    private const int TailLength = 8;

    private static readonly List<LogEntry> Entries = [];

    public static IReadOnlyList<string> Infos => Messages(LogLevel.Info);

    public static IReadOnlyList<string> Warnings => Messages(LogLevel.Warning);

    public static IReadOnlyList<string> Errors => Messages(LogLevel.Error);

    internal static IReadOnlyList<LogEntry> Unhandled => Where(entry => entry.Level == LogLevel.Exception);

    /// <summary>The exceptions logged so far, which thereby count as expected. Any that is never taken fails the run.</summary>
    public static IReadOnlyList<Exception> TakeExceptions()
    {
        lock (Entries)
        {
            List<Exception> taken = [.. Unhandled.Select(entry => entry.Error!)];
            Entries.RemoveAll(entry => entry.Level == LogLevel.Exception);
            return taken;
        }
    }

    /// <summary>The last warnings and errors, to go with a report of a failure.</summary>
    public static string Tail() => string.Concat(Where(entry => entry.Level != LogLevel.Info)
        .TakeLast(TailLength).Select(entry => $"[{entry.Level}] {entry.Message}\n"));

    internal static void Listen() => Log.Written += entry =>
    {
        lock (Entries)
            Entries.Add(entry);
    };

    private static List<string> Messages(LogLevel level) => Where(entry => entry.Level == level).ConvertAll(entry => entry.Message);

    private static List<LogEntry> Where(Predicate<LogEntry> match)
    {
        lock (Entries)
            return Entries.FindAll(match);
    }
}
