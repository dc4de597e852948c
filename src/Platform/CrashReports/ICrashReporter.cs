namespace Quabble.Platform;

/// <summary>The crash-report service, for errors that the game survived.</summary>
public interface ICrashReporter
{
    void Report(Exception error);
}
