namespace Quabble.Engine;

/// <summary>Keeps the latest of the <see cref="Log"/> in the data folder.</summary>
internal static class LogFile
{
    private static readonly Journal Lines = new("log.txt");

    public static void Start() => Log.Written += Append;

    public static void Stop() => Log.Written -= Append;

    private static void Append(LogEntry entry) => Lines.Append($"{Clock.Now:yyyy-MM-dd HH:mm:ss.fff} {entry.Level}: {entry.Message}");
}
