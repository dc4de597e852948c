/*
 * Builds the event for one tapped button. Create fills in the fixed action fields along with the
 * placement and button, and Track sends the result.
 */
namespace Quabble.Services;

/// <summary>A button tapped, and the screen it was on.</summary>
public struct Event_UI_TRACK
{
    private static Event_UI_TRACK _event;

    public enum EVENT_NAME { ui_track }
    public enum ACTION_TYPE { NONE, _action }
    public enum ACTION_NAME { NONE, _click }

    public EVENT_NAME eventName { get; set; }
    public ACTION_TYPE action_type { get; set; }
    public ACTION_NAME action_name { get; set; }
    public string? placement { get; set; }
    public string? button_name { get; set; }

    public static Event_UI_TRACK Create(string placement, string buttonName) => _event = new Event_UI_TRACK
    {
        action_type = ACTION_TYPE._action,
        action_name = ACTION_NAME._click,
        placement = placement,
        button_name = buttonName,
    };

    /// <summary>
    /// Returns a changed copy and leaves this record as it was, so the result must be used: Create,
    /// then SetPlacement, then Track on what comes back.
    /// </summary>
    public readonly Event_UI_TRACK SetPlacement(string value) => this with { placement = value };

    public readonly Event_UI_TRACK SetButtonName(string value) => this with { button_name = value };

    public readonly void Track() => Tracker.LogEvent(this);
}
