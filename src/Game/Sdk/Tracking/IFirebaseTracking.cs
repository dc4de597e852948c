namespace Vexa;

/// <summary>The analytics that the game lends to the SDK.</summary>
public interface IFirebaseTracking : IGlobalService<IFirebaseTracking>
{
    void LogEvent(string eventName, IReadOnlyList<AnalyticsParameter> parameters);

    void LogEvent(ITrackingScript script) => LogEvent(script.EventName, script.Parameters);

    void SetUserProperty(string propertyName, string propertyValue);
}
