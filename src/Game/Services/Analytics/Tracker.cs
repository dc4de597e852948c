/*
 * Passes events and properties on to the current TrackerController, and does nothing while that
 * instance is null, so callers need no check of their own.
 */
namespace Quabble.Services;

/// <summary>The game's front to analytics. Whatever is sent before the tracker is ready is dropped.</summary>
public static class Tracker
{
    public static void LogEvent<TRecord>(TRecord record) where TRecord : struct
    {
        // Whatever the controller throws while turning the record into parameters ends here as a
        // log line; the other overloads let exceptions through.
        try
        {
            TrackerController.gInstance?.LogEvent(record);
        }
        catch (Exception error)
        {
            Log.Info(error.Message);
        }
    }

    public static void LogEvent(string eventName) => TrackerController.gInstance?.LogEventMl(eventName);

    public static void LogEvent(string eventName, IReadOnlyList<AnalyticsParameter> parameters) =>
        TrackerController.gInstance?.LogEvent(eventName, parameters);

    public static void LogEventML(ML_EVENT_TYPE eventType) => LogEvent(eventType.ToString());

    public static void SetUserProperties(USER_PROPERTIES property) => TrackerController.gInstance?.SetUserProperties(property);
}
