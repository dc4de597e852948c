namespace Quabble.Platform;

/// <summary>The analytics service: named events with parameters, and properties of the player.</summary>
public interface IAnalytics
{
    /// <summary>Answers on a later frame whether analytics and remote configuration can run on this device.</summary>
    void CheckDependencies(Action<DependencyStatus> answer);

    void SetUserId(string userId);

    void SetUserProperty(string name, string value);

    void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters);
}

public enum DependencyStatus { Available, Unavailable }
