/*
 * Carries every stage of a level to analytics in one record, so a caller fills only the fields
 * that suit the stage; RecordReader leaves out null texts and NONE.
 */
namespace Quabble.Services;

/// <summary>A level being started, won, lost, continued or given up.</summary>
public struct Feature_LEVEL_TRACK
{
    public enum EVENT_NAME { level_track }
    public enum ACTION_NAME { NONE, _start, _end, _surrender, _revive }
    public enum RESULT { NONE, _win, _lose }
    public enum ACTION_TYPE { NONE, _end, _action, _start }
    /// <summary>
    /// Here _1 comes before _0, so the number 2 means _0 and 0 means NONE. Choose by name.
    /// </summary>
    public enum IS_VIEW_ADS { NONE, _1, _0 }
    public enum IS_USE_BOOSTER { NONE, _1, _0 }

    /// <summary>
    /// Must stay the first property, since RecordReader takes the event's name from it.
    /// </summary>
    public EVENT_NAME eventName { get; set; }
    public string? revive_type { get; set; }
    public string? level { get; set; }
    public ACTION_NAME action_name { get; set; }
    public string? mode { get; set; }
    public string? score { get; set; }
    public string? ranking { get; set; }
    public string? step { get; set; }
    public string? revive_reason { get; set; }
    public RESULT result { get; set; }
    public ACTION_TYPE action_type { get; set; }
    public IS_VIEW_ADS is_view_ads { get; set; }
    public IS_USE_BOOSTER is_use_booster { get; set; }
    public string? duration { get; set; }
    public string? lose_reason { get; set; }
    public string? move_count { get; set; }
    public string? progress { get; set; }
}
