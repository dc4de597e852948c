/*
 * Callers either read a key at once or first wait in a routine for the fetch; both go through
 * FindService, which logs an error when no service is registered.
 */
namespace Vexa;

/// <summary>The SDK's way to remote values; neither a missing service nor a slow fetch stops a caller.</summary>
public static class RemoteConfigUtility
{
    private const float TimeoutSeconds = 20;

    public static bool Exist => IRemoteConfig.Exist;

    public static string GetRemoteConfigData(string key, string defaultValue) =>
        FindService()?.GetRemoteConfigData(key, defaultValue) ?? defaultValue;

    public static Routine WaitForRemoteConfig()
    {
        var service = FindService();
        var deadline = Time.Real + TimeoutSeconds;
        // A missing service fails the pattern and ends the wait at once. A timeout ends it too, so
        // a caller may resume with nothing fetched and get its defaults.
        while (service is { IsDataFetched: false })
        {
            if (Time.Real > deadline)
            {
                Debugger.LogError("RemoteConfig data fetch timeout.");
                yield break;
            }

            yield return Wait.RealSeconds(1);
        }
    }

    private static IRemoteConfig? FindService()
    {
        if (Exist)
            return IRemoteConfig.Global;

        Debugger.LogError("RemoteConfig is not exist, please check if you have implemented IRemoteConfig.");
        return null;
    }
}
