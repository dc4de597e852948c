using System.Text.Json;
using System.Text.Json.Nodes;

namespace Quabble.Tests;

/// <summary>A data folder and a clock on which the game is launched any number of times, each time in a new process.</summary>
/// <remarks>Variables that a launch's lambda captures travel to that process and back as JSON, so keep them plain data.</remarks>
public sealed class TestDevice : IDisposable
{
    public string DataFolder { get; } = Directory.CreateTempSubdirectory("quabble-test-").FullName;

    /// <summary>When the next launch starts. A launch leaves it at the time it ended; add to it for time spent away.</summary>
    public DateTimeOffset Clock { get; set; } = HeadlessOptions.DefaultClock;

    public int Seed { get; set; } = HeadlessOptions.DefaultSeed;

    /// <summary>Environment variables of every launch.</summary>
    public Dictionary<string, string> Variables { get; } = [];

    public void SetPref(string key, object value) => SetEntry("prefs.json", key, value);

    public void SetSetting(string key, object value) => SetEntry("settings.json", key, value);

    public void SetRemote(string key, object value) => SetEntry("remote-config.json", key, value);

    public string PathOf(string file) => Path.Combine(DataFolder, file);

    /// <summary>Starts the engine, runs <paramref name="body"/> and quits as closing the window does.</summary>
    public void Launch(Action body) => Launch(body, kill: false);

    /// <summary>Starts the engine, runs <paramref name="body"/> and ends the process with no quit hook.</summary>
    public void LaunchAndKill(Action body) => Launch(body, kill: true);

    public void Dispose() => Directory.Delete(DataFolder, recursive: true);

    internal LaunchResult Launch(LaunchRequest request)
    {
        var result = LaunchProcess.Run(request with { DataFolder = DataFolder, Clock = Clock, Seed = Seed }, Variables);
        Clock = result.Clock;
        return result;
    }

    private void Launch(Action body, bool kill)
    {
        var request = LaunchRequest.For(body.Method, body.Method.DeclaringType!) with { Captured = Closure.Save(body.Target), Kill = kill };
        Closure.Restore(body.Target, Launch(request).Captured);
    }

    private void SetEntry(string file, string key, object value)
    {
        var path = PathOf(file);
        var entries = File.Exists(path) ? JsonNode.Parse(File.ReadAllText(path))!.AsObject() : [];
        entries[key] = JsonSerializer.SerializeToNode(value);
        File.WriteAllText(path, entries.ToJsonString());
    }
}
