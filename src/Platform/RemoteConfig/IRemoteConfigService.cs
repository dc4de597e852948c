namespace Quabble.Platform;

/// <summary>The remote-configuration service: values are fetched, then activated, and only then served over the defaults.</summary>
public interface IRemoteConfigService
{
    void SetDefaults(IReadOnlyDictionary<string, string> defaults);

    /// <summary>Asks for values no older than <paramref name="cacheAge"/>, and answers on a later frame.</summary>
    void Fetch(TimeSpan cacheAge, Action<FetchResult> answer);

    /// <summary>Starts serving the last fetched values, and says so on a later frame.</summary>
    void Activate(Action? activated = null);

    /// <summary>The activated value, else the default, else the empty text.</summary>
    RemoteValue GetValue(string key);
}
