namespace Vexa;

/// <summary>An analytics record that can send itself.</summary>
public abstract class TrackingScriptBase : ITrackingScript
{
    public abstract string EventName { get; }

    public abstract IReadOnlyList<AnalyticsParameter> Parameters { get; }

    public void Track() => IFirebaseTracking.Global?.LogEvent(this);
}
