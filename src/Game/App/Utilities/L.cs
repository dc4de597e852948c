namespace Quabble.Shell;

/// <summary>A log for chatter, silent unless it is switched on.</summary>
public static class L
{
    public static bool EnableLog { get; set; }

    public static void Log(object? message)
    {
        if (EnableLog)
            Engine.Log.Info($"<color=green>{message}</color>");
    }
}
