/*
 * Puts a level check in front of Log. LogError writes unconditionally; the other methods compare
 * their own level with LogLevel, which is read anew on each call, and then pass on the line with
 * its tag.
 */
namespace Vexa;

/// <summary>The SDK's logger, as talkative as <see cref="VexaSetting"/> allows.</summary>
public static class Debugger
{
    /// <summary>
    /// Without a settings asset this is Info, so warnings and infos come out and silly lines don't.
    /// </summary>
    public static ELogLevel LogLevel => VexaSetting.IsExist && VexaSetting.Instance is { } setting ? setting.LogLevel : ELogLevel.Info;

    public static void LogError(string message, string? tag = null) => Log.Error(Line(message, tag));

    public static void LogWarning(string message, string? tag = null)
    {
        if (LogLevel >= ELogLevel.Warning)
            Log.Warning(Line(message, tag));
    }

    public static void LogInfo(string message, string? tag = null)
    {
        if (LogLevel >= ELogLevel.Info)
            Log.Info(Line(message, tag));
    }

    public static void LogSilly(string message, string? tag = null)
    {
        if (LogLevel >= ELogLevel.Silly)
            Log.Info(Line(message, tag));
    }

    private static string Line(string message, string? tag) => tag == null ? message : $"[{tag}] {message}";
}
