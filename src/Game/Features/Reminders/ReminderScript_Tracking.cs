/*
 * Keeps a single current record in a static field: CreateEvent starts it, the setters fill it in
 * and Track logs it as it stands. Track leaves the record open, so it can be changed and logged
 * again until EndEvent.
 */
namespace Quabble.Features;

/// <summary>
/// Builds up the analytics record of one reminder. Between <see cref="EndEvent"/> and the next record everything here does nothing.
/// </summary>
public static class ReminderScript_Tracking
{
    private static Feature_REMINDER_SCRIPT? _feature;

    /// <summary>
    /// Replaces a record still open. The caller gets a copy of the value, which later setter calls
    /// do not change.
    /// </summary>
    public static Feature_REMINDER_SCRIPT CreateEvent(string scriptName) =>
        (_feature = new Feature_REMINDER_SCRIPT { script_name = scriptName }).Value;

    public static void SetActionType(Feature_REMINDER_SCRIPT.ACTION_TYPE type) => Change(record => record with { action_type = type });

    public static void SetActionName(Feature_REMINDER_SCRIPT.ACTION_NAME name) => Change(record => record with { action_name = name });

    public static void SetItemName(string item) => Change(record => record with { item_name = item });

    public static void SetReason(string why) => Change(record => record with { reason = why });

    public static void Track()
    {
        if (_feature is { } record)
            Tracker.LogEvent(record);
    }

    public static void EndEvent() => _feature = null;

    private static void Change(Func<Feature_REMINDER_SCRIPT, Feature_REMINDER_SCRIPT> change) =>
        _feature = _feature is { } record ? change(record) : null;
}
