namespace Quabble.Services;

/// <summary>The remote-configuration store: it serves the values cached by the last run until a fetch replaces them.</summary>
public sealed partial class RemoteConfigControl : SingletonBehaviour<RemoteConfigControl>, IRemoteConfig
{
    private const float ActivationSeconds = 0.2f;

    /// <summary>The booster price table as JSON; empty unless a fetch has brought one.</summary>
    public static readonly Observable<string> BoosterPrices = new("");

    /// <summary>Texts that follow a raw key, for readers that parse it themselves.</summary>
    public readonly Dictionary<string, Observable<string>> remoteData = new()
    {
        ["BOOSTER_PRICE_CONFIG"] = BoosterPrices,
    };

    /// <summary>True for good once a fetch of this run has been applied and cached.</summary>
    public bool isDataFetched { get; private set; }

    /// <summary>The same, for the SDK's side, which reads it by its own name.</summary>
    public bool IsDataFetched => isDataFetched;

    private static IRemoteConfigService Service => PlatformServices.RemoteConfig;

    /// <summary>A key's text as the service has it now; empty for a key without a value.</summary>
    public static string GetData(string key) => Service.GetValue(key).Text;

    public string GetRemoteConfigData(string key, string defaultValue) => isDataFetched ? GetData(key) : defaultValue;

    /// <summary>Registers the current values as the service's defaults and starts the first fetch.</summary>
    public void Initialize()
    {
        Service.SetDefaults(Entries.ToDictionary(entry => entry.Key, entry => entry.Text));
        Log.Info("RemoteConfig configured and ready!");
        FetchDataAsync();
    }

    protected override void Awake()
    {
        IRemoteConfig.Register(this);
        LoadCachedData();
        base.Awake();
    }

    protected override void Start() => PersistentData.OnLevelChange += OnLevelChange;

    protected override void OnDestroy() => PersistentData.OnLevelChange -= OnLevelChange;

    private static void LoadCachedData()
    {
        foreach (var entry in Entries)
            entry.LoadCached();
        ParseData();
        ParseIdAdmobBidding();
    }

    private static void SaveData()
    {
        foreach (var entry in Entries)
            entry.SaveCached();
    }

    private static void ParseData()
    {
        var pieces = levelRateData.Split('|');
        rateLevels = pieces.All(piece => int.TryParse(piece, out _)) ? [.. pieces.Select(int.Parse)] : [3, 8, 15];
    }

    private static void ParseIdAdmobBidding() =>
        idsAdmobBidding = string.IsNullOrEmpty(id_Admob_Bidding) ? [] : [.. id_Admob_Bidding.Replace(" ", "").Split('|')];

    private void FetchDataAsync()
    {
        Log.Info("Fetching data...");
        Service.Fetch(TimeSpan.Zero, FetchComplete);
    }

    private void FetchComplete(FetchResult result)
    {
        Log.Info(result.Status switch
        {
            FetchStatus.Cancelled => "Fetch canceled.",
            FetchStatus.Success or FetchStatus.Pending => "Fetch completed successfully!",
            _ => "Fetch encountered an error.",
        });

        switch (result.Status)
        {
            case FetchStatus.Pending:
                Log.Info("Latest Fetch call still pending.");
                break;
            case FetchStatus.Throttled:
                Log.Info($"Fetch throttled until {result.Time}");
                break;
            case FetchStatus.Error:
                Log.Info("Fetch failed for unknown reason");
                break;
            case FetchStatus.Success:
                Service.Activate(FetchScriptableData);
                Log.Info($"Remote data loaded and ready (last fetch time {result.Time}).");
                StartRoutine(RefrectProperties());
                break;
        }
    }

    private Routine RefrectProperties()
    {
        yield return Wait.Seconds(ActivationSeconds);

        foreach (var entry in Entries)
            entry.ApplyRemote(GetData(entry.Key));
        ParseData();
        ParseIdAdmobBidding();
        SaveData();
        isDataFetched = true;
    }

    private void FetchScriptableData()
    {
        foreach (var (key, variable) in remoteData)
        {
            if (Service.GetValue(key) is { Source: RemoteValueSource.Remote } value)
                variable.Value = value.Text;
        }
    }

    private void OnLevelChange()
    {
        if (isDataFetched || !Device.IsOnline)
            return;

        FetchDataAsync();
        Log.Info("Re-Fetch");
    }
}
