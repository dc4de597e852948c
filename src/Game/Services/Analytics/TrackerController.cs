/*
 * Holds the gate between the game and the analytics platform. Start asks for a dependency check,
 * and only its callback opens the gate by setting firebaseIsReady; the user id alone is set before
 * that, in Init. Separately, a routine runs at start and at each level change to learn the
 * player's public address, until one is stored, and sends it as a user property.
 */
namespace Quabble.Services;

/// <summary>The bridge to the analytics service, whose readiness also starts remote configuration. Nothing sent earlier is kept.</summary>
public sealed class TrackerController : sSingleton<TrackerController>, IFirebaseTracking
{
    private readonly PlayerPrefsValue<string> PrefIpAddress = new("IpAddress", "");
    private bool firebaseIsReady;

    public TrackerController() => keepAcrossScenes = true;

    /// <summary>
    /// Null until the dependency check succeeds, so the ?. in the methods below is what drops early
    /// events and properties.
    /// </summary>
    private IAnalytics? Analytics => firebaseIsReady ? PlatformServices.Analytics : null;

    public void LogEvent<TRecord>(TRecord record) where TRecord : struct
    {
        // Tested before the record is read, so an event that would be dropped costs no reading.
        if (!firebaseIsReady)
            return;

        var (name, parameters) = RecordReader<TRecord>.Read(record);
        LogEvent(name, parameters);
    }

    public void LogEvent(string eventName, IReadOnlyList<AnalyticsParameter> parameters) => Analytics?.LogEvent(eventName, parameters);

    public void LogEventMl(string eventName) => LogEvent(eventName, []);

    public void SetUserProperty(string propertyName, string propertyValue) => Analytics?.SetUserProperty(propertyName, propertyValue);

    public void SetUserProperties(USER_PROPERTIES property) => SetUserProperty(property.user_properties.ToString(), property.value);

    protected override void Init()
    {
        PlatformServices.Analytics.SetUserId(Device.Id);
        IFirebaseTracking.Register(this);
    }

    protected override void Start()
    {
        PlatformServices.Analytics.CheckDependencies(OnDependenciesChecked);
        PersistentData.OnLevelChange += OnCheckIpAdress;
        OnCheckIpAdress();
    }

    protected override void OnDestroy() => PersistentData.OnLevelChange -= OnCheckIpAdress;

    private void OnDependenciesChecked(DependencyStatus status)
    {
        if (status != DependencyStatus.Available)
        {
            Log.Error($"Could not resolve all Firebase dependencies: {status}");
            Log.Info("google rc failed");
            return;
        }

        // The flag must be set before the device properties are sent, because they pass through
        // the same gate and would be dropped. After a failed check it stays false, and remote
        // configuration is not started from here.
        firebaseIsReady = true;
        RemoteConfigControl.Instance.Initialize();
        UserPropertyTracker.TrackUserPropertyDeviceInfo();
    }

    private void OnCheckIpAdress() => StartRoutine(GetIpAddress());

    private Routine GetIpAddress()
    {
        var endpoint = Settings.Get("analytics.publicAddressUrl", "");
        // Ends without a request when no endpoint is configured or an address is already stored,
        // which makes the repeated calls on level changes cheap.
        if (string.IsNullOrWhiteSpace(endpoint) || !string.IsNullOrWhiteSpace(PrefIpAddress.Value))
            yield break;

        // Joins with & when the endpoint already has a query, and with ? otherwise.
        var call = Web.Get(endpoint + (endpoint.Contains('?') ? '&' : '?') + "format=json");
        yield return call.Done;

        if (call.IsSuccess)
        {
            // Keeps only ASCII digits and dots, which strips the braces, quotes and letters of a
            // JSON reply.
            PrefIpAddress.Value = string.Concat(call.Body.Where(character => char.IsAsciiDigit(character) || character == '.'));
            TrackIPAddress(PrefIpAddress.Value);
        }
        else
        {
            // Status 0 is logged as a connection failure and 404 as an HTTP error; a failed call
            // with a status such as 200 is a plain error.
            var kind = call.Status switch { 0 => "Connection", >= 300 => "HTTP Error", _ => "Error" };
            Log.Error($"{kind}: {call.Error}");
        }
    }

    private void TrackIPAddress(string address) => SetUserProperties(new USER_PROPERTIES(USER_PROPERTIES_TYPE.user_public_ip, address));
}
