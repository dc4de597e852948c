/*
 * Carries one change in a booster's stock to analytics, with the direction in action_name.
 */
namespace Quabble.Services;

/// <summary>A booster gained or used.</summary>
public struct Feature_BOOSTER_TRACK
{
    public enum EVENT_NAME { booster_track }
    public enum ACTION_NAME { NONE, _in, _out }
    public enum ACTION_TYPE { NONE, _action }
    /// <summary>
    /// NONE is the default and RecordReader leaves it out, so a record without a reason sends no
    /// such parameter.
    /// </summary>
    public enum REASON { NONE, _hole0, _timeout }

    public EVENT_NAME eventName { get; set; }
    public ACTION_NAME action_name { get; set; }
    public string? value { get; set; }
    public ACTION_TYPE action_type { get; set; }
    public string? booster_name { get; set; }
    public string? placement { get; set; }
    public string? booster_type { get; set; }
    public REASON reason { get; set; }
}
