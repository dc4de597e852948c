/*
 * Turns remote config strings into the settings that waterfall selection uses.
 */
namespace Vexa;

/// <summary>The remote keys of segments and waterfalls.</summary>
public static class RemoteConfigHelper
{
    public const string MAX_SEGMENT_PERMISSION_KEY = "max_segment_permission";
    public const string AD_UNIT_FLOOR_TABLE_KEY = "ad_unit_floor_table";
    public const string DEFAULT_WATERFALL_TYPE_KEY = "default_waterfall_type";

    /// <summary>
    /// Text other than "0" or "1", the fallback "-1" included, gives None, for which no segment is
    /// sent.
    /// </summary>
    public static EWaterfallType GetDefaultWaterFallType() => Read(DEFAULT_WATERFALL_TYPE_KEY, "-1") switch
    {
        "0" => EWaterfallType.Default,
        "1" => EWaterfallType.Default1,
        _ => EWaterfallType.None,
    };

    public static string GetFloorTable() => Read(AD_UNIT_FLOOR_TABLE_KEY, "");

    /// <summary>
    /// Only the exact text "1" permits segments; a missing key falls back to "0".
    /// </summary>
    public static bool MaySegment() => Read(MAX_SEGMENT_PERMISSION_KEY, "0") == "1";

    private static string Read(string key, string fallback) => RemoteConfigUtility.GetRemoteConfigData(key, fallback);
}
