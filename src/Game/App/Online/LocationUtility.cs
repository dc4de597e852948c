namespace Quabble.Shell;

/// <summary>Asks the geolocation service which country the player is in.</summary>
public static class LocationUtility
{
    /// <summary>Reports the country code as received, or an empty text on failure. An empty answer reports nothing.</summary>
    public static void CheckLocation(Action<string> onDone) => App.StartRoutine(LookUp(onDone));

    private static Routine LookUp(Action<string> onDone)
    {
        var call = Web.Get(WebHosts.Location);
        yield return call.Done;
        if (!call.IsSuccess)
        {
            Log.Warning($"Country lookup failed: {call.Error}");
            onDone("");
        }
        else if (call.Body.Length > 0)
        {
            Json.TryRead(call.Body, out CountryDataOnline? answer, out _);
            onDone(answer?.countryCode ?? "");
        }
    }
}
