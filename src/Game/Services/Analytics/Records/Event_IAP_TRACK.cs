/*
 * Keeps the current purchase funnel in a static field and hands out copies of it as events. Create
 * starts a funnel and its clock, CreateAction and End move it on, and Track sends the copy it is
 * called on. Being a struct, a copy changes nothing in the funnel until Resume stores it.
 */
namespace Quabble.Services;

/// <summary>One step of the purchase funnel, from an offer being shown to its outcome.</summary>
public struct Event_IAP_TRACK
{
    // There is one funnel at a time: starting another replaces it.
    private static Event_IAP_TRACK _event;

    /// <summary>
    /// A field and not a property, so RecordReader does not send it.
    /// </summary>
    private float timeCreate;

    public enum EVENT_NAME { iap_track }
    public enum ACTION_TYPE { NONE, _action, _start, _end }
    public enum ACTION_NAME { NONE, _click_more, _purchase_error, _purchase_success, _show, _click_button_iap, _end }
    public enum PLACEMENT { NONE, _home, _shop, _in_game }

    public EVENT_NAME eventName { get; set; }
    public ACTION_TYPE action_type { get; set; }
    public ACTION_NAME action_name { get; set; }
    public string? type_shop { get; set; }
    public PLACEMENT placement { get; set; }
    public string? product_id { get; set; }
    public string? error_message { get; set; }
    public string? view_from { get; set; }
    public string? duration { get; set; }

    public static Event_IAP_TRACK Create(string productId, PLACEMENT placement, ACTION_NAME actionName) => _event = new Event_IAP_TRACK
    {
        action_type = ACTION_TYPE._start,
        action_name = actionName,
        placement = placement,
        product_id = productId,
        timeCreate = Time.Real,
    };

    public static Event_IAP_TRACK CreateAction(ACTION_NAME actionName) => Advance(ACTION_TYPE._action, actionName);

    public static Event_IAP_TRACK End(ACTION_NAME actionName) => Advance(ACTION_TYPE._end, actionName);

    public static Event_IAP_TRACK GetCurrent() => _event;

    /// <summary>
    /// Changes only the returned copy: the steps that follow in the funnel carry no error message
    /// unless that copy is resumed.
    /// </summary>
    public readonly Event_IAP_TRACK SetErrorMessage(string errorMessage) => this with { error_message = errorMessage };

    /// <summary>Makes this the current funnel again, after another has replaced it.</summary>
    public readonly void Resume() => _event = this;

    public readonly void Track() => Tracker.LogEvent(this);

    private static Event_IAP_TRACK Advance(ACTION_TYPE actionType, ACTION_NAME actionName)
    {
        // Counts from Create and drops the fraction: created at 10.0 and advanced at 17.9 gives
        // "7". Product and placement carry over from the stored step.
        var wholeSeconds = (int)(Time.Real - _event.timeCreate);
        return _event = _event with { action_type = actionType, action_name = actionName, duration = wholeSeconds.ToString() };
    }
}
