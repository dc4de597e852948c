/*
 * Carries a gift code attempt to analytics.
 */
namespace Quabble.Services;

/// <summary>A gift code entered, accepted or not.</summary>
public struct Feature_GIFTCODE_TRACK
{
    public enum EVENT_NAME { giftcode_track }
    /// <summary>
    /// Choose by name, not by cast: 1 is _0 and 2 is _1.
    /// </summary>
    public enum GIFTCODE { NONE, _0, _1 }

    public EVENT_NAME eventName { get; set; }
    public GIFTCODE giftcode { get; set; }
    public string? giftcode_name { get; set; }
    public string? campaign_name { get; set; }
}
