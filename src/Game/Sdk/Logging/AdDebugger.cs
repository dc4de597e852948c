using System.Diagnostics;

namespace Vexa;

/// <summary>The ad layer's log. Only its errors are compiled into a build without VEXA_DEBUG.</summary>
public static class AdDebugger
{
    public const string DEBUG_TAG = "Ads";

    private const string DebugSymbol = "VEXA_DEBUG";

    public static void LogError(string message) => Debugger.LogError(message, DEBUG_TAG);

    [Conditional(DebugSymbol)]
    public static void LogWarning(string message) => Debugger.LogWarning(message, DEBUG_TAG);

    [Conditional(DebugSymbol)]
    public static void Log(string message) => Debugger.LogInfo(message, DEBUG_TAG);

    [Conditional(DebugSymbol)]
    public static void LogSilly(string message) => Debugger.LogSilly(message, DEBUG_TAG);
}
