/*
 * Picks an ad provider in a routine that Init starts, so none is running when Init returns. The
 * routine settles the provider type, prepares the floors, and parses the remote ad data into the
 * provider's settings. Without usable data it turns to the fallback units of the settings asset,
 * and without that asset it only logs an error.
 */
namespace Vexa;

/// <summary>The game's ad service. It waits for remote configuration, which chooses the provider and its ad units.</summary>
public sealed class VexaAd_MaxMaster : AdServiceBase
{
    public AdConfigMax? Config { get; private set; }

    public EAdProvider AdProviderType { get; private set; }

    public AdData? AdData { get; private set; }

    public override void Init()
    {
        Config = AdConfigMax.Instance;
        StartRoutine(ChooseProvider());
    }

    public bool GetAdData()
    {
        var text = RemoteConfigUtility.GetRemoteConfigData(AdConst.AD_DATA_KEY, "");
        if (string.IsNullOrEmpty(text))
        {
            AdDebugger.LogError("Raw data is empty or null.");
            return false;
        }

        try
        {
            AdData = AdData.Parse(text);
            return true;
        }
        catch (Exception error)
        {
            AdDebugger.LogError("Failed to parse raw data: " + error.Message);
            return false;
        }
    }

    private Routine ChooseProvider()
    {
        yield return Wait.For(VexaGo.Instance.StartRoutine(RemoteConfigUtility.WaitForRemoteConfig()));
        // The saved choice is read first and the remote one second, so a valid remote value wins
        // and a blank or unknown one leaves the saved choice in place.
        ReadProviderType(Prefs.GetString(AdConst.AD_PROVIDER_KEY, nameof(EAdProvider.Default)));
        ReadProviderType(RemoteConfigUtility.GetRemoteConfigData(AdConst.AD_PROVIDER_KEY, ""));
        WaterfallManager.InitFloor();

        // The fallback uses the default provider, even if the chosen type is MaxBidfloorSuper.
        if (GetAdData() && AdData is { } data)
            StartProvider(Create(data));
        else if (Config is not null)
            StartProvider(new AdMaxDefault(Config.Fallback));
        else
            AdDebugger.LogError("Failed to init ad");
    }

    private void ReadProviderType(string text)
    {
        if (Enum.TryParse(text, out EAdProvider type))
            AdProviderType = type;
    }

    private IAdProvider Create(AdData data) => AdProviderType == EAdProvider.MaxBidfloorSuper
        ? new AdMaxBidfloorSuper(data.BidfloorConfig)
        : new AdMaxDefault(data.DefaultAdUnitData);
}
