namespace Quabble.Platform;

/// <summary>The attribution service: says which campaign brought the install, and takes milestones and revenue.</summary>
public interface IAttribution
{
    void Start(string appToken, AttributionEnvironment environment);

    /// <summary>Answers inside the call once the install's source is known, and before that as soon as it becomes known.</summary>
    void RequestAttribution(Action<InstallSource> answer);

    void TrackEvent(AttributionEvent attributionEvent);

    void TrackAdRevenue(AdRevenue revenue);
}

public enum AttributionEnvironment { Sandbox, Production }
