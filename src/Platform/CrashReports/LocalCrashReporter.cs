namespace Quabble.Platform;

/// <summary>Keeps crash reports in a journal in the data folder.</summary>
public sealed class LocalCrashReporter : ICrashReporter
{
    public static ServiceJournal Journal { get; } = new("crashes");

    public void Report(Exception error) => Journal.Append(new { message = error.Message, details = error.ToString() });
}
