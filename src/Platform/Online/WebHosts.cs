namespace Quabble.Platform;

/// <summary>The addresses of the web services. Each is a setting; while one is empty, a stand-in inside this process answers.</summary>
public static class WebHosts
{
    private const string ProfileKey = "cloud.baseUrl";
    private const string ClockKey = "clock.url";
    private const string LocationKey = "location.baseUrl";

    /// <summary>The profile service's base address, ending in "/data/".</summary>
    public static string Profile => Resolve(ProfileKey, "profile.invalid", "/data", new LocalProfileService()).TrimEnd('/') + "/";

    /// <summary>Any address whose answer carries a Date header.</summary>
    public static string Clock => Resolve(ClockKey, "clock.invalid", "/", new LocalClockService());

    /// <summary>The country lookup's endpoint.</summary>
    public static string Location => Resolve(LocationKey, "location.invalid", "/", new LocalLocationService()).TrimEnd('/') + "/json";

    internal static bool AreAllLocal => Configured(ProfileKey) == "" && Configured(ClockKey) == "" && Configured(LocationKey) == "";

    private static string Configured(string key) => Settings.Get(key, "").Trim();

    private static string Resolve(string key, string localHost, string localPath, LocalWebService standIn)
    {
        if (Configured(key) is { Length: > 0 } address)
            return address;

        Web.Serve(localHost, standIn);
        return $"https://{localHost}{localPath}";
    }
}
