namespace Quabble.Platform;

/// <summary>Analytics that go no further than a journal in the data folder.</summary>
public sealed class LocalAnalytics : IAnalytics
{
    public static ServiceJournal Journal { get; } = new("analytics");

    public void CheckDependencies(Action<DependencyStatus> answer)
    {
        var status = Settings.Get("analytics.available", true) ? DependencyStatus.Available : DependencyStatus.Unavailable;
        Delay.NextFrame(() => answer(status));
    }

    // The cloud profile is fetched by the same id, so it stays out of a file that players may be asked to share.
    public void SetUserId(string userId) => Journal.Append(new { userIdSet = true });

    public void SetUserProperty(string name, string value) => Journal.Append(new { property = name, value });

    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters)
    {
        var byName = new OrderedDictionary<string, object>();
        foreach (var parameter in parameters)
            byName[parameter.Name] = parameter.Value;
        Journal.Append(new { @event = name, parameters = byName });
    }
}
