/*
 * Carries the fate of one booster reminder to analytics, with its cost in consume_type.
 */
namespace Quabble.Services;

/// <summary>A booster reminder shown, taken or declined.</summary>
public struct Feature_REMINDER_STATUS
{
    public enum EVENT_NAME { reminder_status }
    public enum ACTION_NAME { NONE, _show_remider, _use_reminder, _decline_reminder }
    public enum CONSUME_TYPE { NONE, _free, _ads, _ticket }
    /// <summary>
    /// The NONE default keeps an unset status apart from _no: the first is left out, the second is
    /// sent.
    /// </summary>
    public enum STATUS { NONE, _yes, _no }

    public EVENT_NAME eventName { get; set; }
    public string? level { get; set; }
    public ACTION_NAME action_name { get; set; }
    public CONSUME_TYPE consume_type { get; set; }
    public string? scripts_type { get; set; }
    public string? lose_count { get; set; }
    public STATUS status { get; set; }
}
