using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Quabble.Platform;

/// <summary>Remote configuration fetched from the shipped remote-config.json and the player's file of the same name.</summary>
public sealed class LocalRemoteConfig : IRemoteConfigService
{
    private static readonly TimeSpan Throttle = TimeSpan.FromHours(1);

    private readonly Dictionary<string, string> overrides = [];
    private IReadOnlyDictionary<string, string>? defaults;
    private Dictionary<string, string> fetched = [];
    private Dictionary<string, string> active = [];

    /// <summary>Serves this text for the key from the next fetch on, whatever the files say.</summary>
    public void Override(string key, string text) => overrides[key] = text;

    public void SetDefaults(IReadOnlyDictionary<string, string> defaults) => this.defaults = defaults;

    public void Fetch(TimeSpan cacheAge, Action<FetchResult> answer)
    {
        var status = defaults == null ? FetchStatus.Error : Settings.Get("remoteConfig.fetchStatus", FetchStatus.Success);
        Delay.NextFrame(() =>
        {
            if (status == FetchStatus.Success)
                fetched = ReadValues();
            answer(new FetchResult(status, status == FetchStatus.Throttled ? Clock.UtcNow + Throttle : Clock.UtcNow));
        });
    }

    public void Activate(Action? activated = null)
    {
        active = fetched;
        if (activated != null)
            Delay.NextFrame(activated);
    }

    public RemoteValue GetValue(string key)
    {
        if (active.TryGetValue(key, out var text))
            return new RemoteValue(text, RemoteValueSource.Remote);

        return defaults?.GetValueOrDefault(key) is { } fallback
            ? new RemoteValue(fallback, RemoteValueSource.Default)
            : new RemoteValue("", RemoteValueSource.Absent);
    }

    // A record is far easier to edit as plain JSON than as a quoted text, so the files may hold either.
    private static string ToText(JToken value) => value is JValue { Value: string text } ? text : value.ToString(Formatting.None);

    private Dictionary<string, string> ReadValues()
    {
        var file = new SettingsFile("remote-config");
        var values = file.Keys.ToList().ToDictionary(key => key, key => ToText(file.Get<JToken>(key, "")));
        foreach (var (key, text) in overrides)
            values[key] = text;
        return values;
    }
}
