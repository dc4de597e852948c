namespace Quabble.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
    Exception,
}

/// <summary>One line of the <see cref="Log"/>.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message, Exception? Error = null);
