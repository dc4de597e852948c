namespace Vexa;

/// <summary>The SDK's way to analytics; without a tracker, a call is logged and skipped.</summary>
public static class FirebaseTrackingUtility
{
    public static bool Exist
    {
        get
        {
            if (IFirebaseTracking.Exist)
                return true;

            Debugger.LogError("FirebaseTracking is not initialized");
            return false;
        }
    }

    private static IFirebaseTracking? Service => Exist ? IFirebaseTracking.Global : null;

    public static void LogEvent(ITrackingScript script) => Service?.LogEvent(script);

    public static void SetUserProperty(string name, string value) => Service?.SetUserProperty(name, value);
}
