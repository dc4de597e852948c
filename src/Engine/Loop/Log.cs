namespace Quabble.Engine;

/// <summary>The game's log. It keeps nothing itself: the log file, the console and the tests listen to it.</summary>
public static class Log
{
    /// <summary>Raised for every line, on the thread that wrote it.</summary>
    public static event Action<LogEntry>? Written;

    public static void Info(string message) => Written?.Invoke(new LogEntry(LogLevel.Info, message));

    public static void Warning(string message) => Written?.Invoke(new LogEntry(LogLevel.Warning, message));

    /// <summary>Something went wrong and was dealt with, such as a damaged file.</summary>
    public static void Error(string message) => Written?.Invoke(new LogEntry(LogLevel.Error, message));

    /// <summary>An error that nothing handled. Tests and driven runs fail on these.</summary>
    public static void Exception(Exception error, string? context = null) =>
        Written?.Invoke(new LogEntry(LogLevel.Exception, context is null ? error.ToString() : $"{context}: {error}", error));
}
