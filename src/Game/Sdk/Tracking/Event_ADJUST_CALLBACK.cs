/*
 * Builds a record of four named parameters from an install's attribution and sends it in one
 * static call. Track in the base class passes the record to the global tracker, and drops it
 * silently when that is null.
 */
namespace Vexa;

/// <summary>Copies an install's traffic source into analytics.</summary>
public sealed class Event_ADJUST_CALLBACK(string trafficSourceName, string adId, string trafficSourceMedium, string adGroup)
    : TrackingScriptBase
{
    public override string EventName => "adjust_callback";

    public override IReadOnlyList<AnalyticsParameter> Parameters =>
    [
        new("traffic_source_name", trafficSourceName),
        new("adid", adId),
        new("trafic_source_medium", trafficSourceMedium),
        new("ad_group", adGroup),
    ];

    public static void TrackEventAdjustCallback(string trafficSourceName, string adId, string trafficSourceMedium, string adGroup) =>
        new Event_ADJUST_CALLBACK(trafficSourceName, adId, trafficSourceMedium, adGroup).Track();
}
