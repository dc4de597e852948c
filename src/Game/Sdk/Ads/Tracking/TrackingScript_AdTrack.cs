/*
 * Holds the fields of one ad event and turns them into analytics parameters. Callers set fields
 * directly or through the chained Add methods, which change this same object and return it. The
 * list is built afresh whenever Parameters is read, so it has to be read after the last change,
 * and the online status is that of the moment of reading.
 */
namespace Vexa;

/// <summary>One step in the life of a mediated ad.</summary>
public sealed class TrackingScript_AdTrack(TrackingScript_AdTrack.ACTION_NAME action, EAdFormat format) : TrackingScriptBase
{
    public const string EVENT_NAME = "ad_track";

    public readonly OrderedDictionary<string, string> additional_info = [];
    /// <summary>
    /// The names of these fields are sent as parameter names through nameof, so renaming one
    /// changes the data that analytics receives.
    /// </summary>
    public ACTION_NAME action_name = action;
    public EAdFormat ad_format = format;
    public EAdPlatform ad_platform;
    public string? ad_unit_id;
    public string? ad_network;
    public string? placement;
    public string? opportunity_id;
    public string? network_error_info;
    public string? mediation_error_info;
    public double value;
    public double bid_price;
    public string? waterfall_name;

    /// <summary>
    /// The member names are sent as text, so they are part of the event's format too.
    /// </summary>
    public enum ACTION_NAME { opportunity, request, load_fail, sdk_success, load_success, show, show_fail, show_success, show_end, click }

    /// <summary>Whether the device is online, as ad records say it.</summary>
    public static string StatusInternet => Device.IsOnline ? "1" : "0";

    public override string EventName => EVENT_NAME;

    /// <summary>
    /// Blank texts are left out, and so is the platform when it is Applovin, which is also the
    /// field's default. The two numbers are sent even when they are 0.
    /// </summary>
    public override IReadOnlyList<AnalyticsParameter> Parameters =>
    [
        new(nameof(action_name), action_name.ToString()),
        new(nameof(ad_format), ad_format.ToTrackingString()),
        .. WhereSet(
            (nameof(ad_platform), ad_platform == EAdPlatform.Applovin ? null : ad_platform.ToString()),
            (nameof(ad_unit_id), ad_unit_id),
            (nameof(ad_network), ad_network),
            (nameof(placement), placement),
            (nameof(opportunity_id), opportunity_id),
            (nameof(network_error_info), network_error_info),
            (nameof(mediation_error_info), mediation_error_info)),
        new("status_internet", StatusInternet),
        new(nameof(value), value),
        new(nameof(bid_price), bid_price),
        .. WhereSet((nameof(waterfall_name), waterfall_name)),
        .. additional_info.Select(pair => new AnalyticsParameter(pair.Key, pair.Value)),
    ];

    public TrackingScript_AdTrack AddBidPrice(double price)
    {
        bid_price = price;
        return this;
    }

    public TrackingScript_AdTrack AddWaterfallName(string name)
    {
        waterfall_name = name;
        return this;
    }

    /// <summary>
    /// Replaces the format given to the constructor as well as the other four fields.
    /// </summary>
    public TrackingScript_AdTrack AddAdInfo(EAdFormat adFormat, string adUnitId, string position, EAdPlatform platform, string network)
    {
        (ad_format, ad_unit_id, placement, ad_platform, ad_network) = (adFormat, adUnitId, position, platform, network);
        return this;
    }

    public TrackingScript_AdTrack AddAdditionalInfo(string key, string text)
    {
        // A repeated key is logged, but the later text wins: adding "a" as "1" and then as "2"
        // sends "2", in the place of the first.
        if (additional_info.ContainsKey(key))
            Debugger.LogError("Additional info already contains key: " + key);
        additional_info[key] = text;
        return this;
    }

    private static IEnumerable<AnalyticsParameter> WhereSet(params (string Name, string? Text)[] texts) =>
        texts.Where(entry => !string.IsNullOrEmpty(entry.Text)).Select(entry => new AnalyticsParameter(entry.Name, entry.Text!));
}
