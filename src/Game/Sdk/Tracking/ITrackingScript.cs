namespace Vexa;

/// <summary>An analytics record of the SDK.</summary>
public interface ITrackingScript
{
    string EventName { get; }

    IReadOnlyList<AnalyticsParameter> Parameters { get; }
}
