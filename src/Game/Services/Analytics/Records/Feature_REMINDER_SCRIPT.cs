/*
 * Carries one step of a reminder's offer to analytics, where action_name is the step.
 */
namespace Quabble.Services;

/// <summary>A step of a scripted reminder's offer.</summary>
public struct Feature_REMINDER_SCRIPT
{
    public enum EVENT_NAME { reminder_script }
    public enum ACTION_TYPE { NONE, _ads, _ticket }
    public enum ACTION_NAME { NONE, _show, _click, _use, _purchase }

    /// <summary>
    /// Must stay first: RecordReader names the event after the first property and sends the others
    /// as parameters.
    /// </summary>
    public EVENT_NAME eventName { get; set; }
    public string? script_name { get; set; }
    public string? reason { get; set; }
    public ACTION_TYPE action_type { get; set; }
    public ACTION_NAME action_name { get; set; }
    public string? item_name { get; set; }
}
