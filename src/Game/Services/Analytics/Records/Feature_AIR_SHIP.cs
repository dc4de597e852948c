/*
 * Carries the airship race's figures to analytics as text.
 */
namespace Quabble.Services;

/// <summary>A stage of the airship race ending.</summary>
public struct Feature_AIR_SHIP
{
    public enum EVENT_NAME { air_ship }
    /// <summary>
    /// Choose by name, not by cast: 0 is NONE and 1 is _0.
    /// </summary>
    public enum CLAIM_REWARDED { NONE, _0, _1 }

    public EVENT_NAME eventName { get; set; }
    public CLAIM_REWARDED claim_rewarded { get; set; }
    public string? level_event { get; set; }
    public string? state { get; set; }
    public string? level { get; set; }
}
