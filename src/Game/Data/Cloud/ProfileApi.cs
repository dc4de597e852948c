namespace Quabble.Data;

/// <summary>The three requests of the profile service.</summary>
internal static class ProfileApi
{
    private const string PackageName = "com.pelmora.game";
    private const float TimeoutSeconds = 5;

    private static string ProfilePath => $"user-profile/{Uri.EscapeDataString(Device.Id)}";

    public static WebCall Fetch() => Send(ProfilePath, url => Web.Get(url, TimeoutSeconds));

    public static WebCall Upload(UserData data) => Send("update", url => Web.PostJson(url, Json.Write(data), TimeoutSeconds));

    public static WebCall Delete() => Send(ProfilePath, url => Web.Delete(url));

    /// <summary>Text from the service, made fit for the log: it may echo the device id.</summary>
    public static string Redact(string text) => text.Replace(Device.Id, "<device id>", StringComparison.OrdinalIgnoreCase);

    // Every request carries the device id, which is all it takes to read or erase the profile.
    private static WebCall Send(string path, Func<string, WebCall> send)
    {
        string url = $"{WebHosts.Profile}{PackageName}/{path}";
        bool isPrivate = Uri.TryCreate(url, UriKind.Absolute, out var address) && (address.Scheme == "https" || address.IsLoopback);
        return isPrivate ? send(url) : Web.Refuse("The profile service's address must use HTTPS");
    }
}
