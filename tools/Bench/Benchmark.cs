namespace Quabble.Bench;

/// <summary>Runs each trial in a new process, so that none finds code or pictures warmed by another, and gathers their figures.</summary>
internal sealed class Benchmark(bool quick)
{
    /// <summary>On a monitor of this height the game opens its window at 486 × 1053.</summary>
    public const int MonitorSide = 1197;

    private const string NoteMark = "#";

    private static readonly string[] Figures =
    [
        "floor_ms", "level_ms", "level_p99_ms", "home_ms", "home_events_ms", "update_ms", "alloc_bytes_per_frame",
        "popup_first_open_ms", "first_frame_ms", "launch_to_play_ms", "rss_mb", "heap_growth_mb", "headless_speed",
        "peer_ms", "level_vs_peer", "idle_cpu_s", "peer_idle_cpu_s", "idle_cpu_vs_peer",
    ];

    /// <summary>Figures that are the ratio of two others, measured side by side in the same run.</summary>
    private static readonly (string Name, string Over, string Under)[] Ratios =
    [
        ("level_vs_peer", "level_ms", "peer_ms"),
        ("idle_cpu_vs_peer", "idle_cpu_s", "peer_idle_cpu_s"),
    ];

    private readonly List<(string Name, Action Run)> trials =
    [
        ("start", () => StartTrial.Run(launches: quick ? 1 : 5)),
        ("home", () => HomeTrial.Run(seconds: quick ? 0.5f : 10, idleSeconds: quick ? 1 : HomeTrial.IdleSeconds)),
        ("home-events", () => HomeTrial.WithEvents(seconds: quick ? 0.5f : 10)),
        ("level", () => BoardTrials.InWindow(quick)),
        ("peer", () => PeerTrial.Run(quick)),
        ("headless", () => BoardTrials.Headless(quick)),
        ("memory", () => MemoryTrial.Run(firstLevel: quick ? 3 : 10, lastLevel: quick ? 3 : 60)),
        .. GalleryEntry.All().Where(entry => !quick || entry.Name == "Level-Pause")
            .Select(entry => ($"popup-{entry.Name}", (Action)(() => PopupTrial.Run(entry)))),
    ];

    /// <summary>How a trial hands in a figure. Where several give the same one, the highest counts.</summary>
    public static void Report(string figure, double value) => Console.WriteLine($"{figure} {value:0.##}");

    /// <summary>A word on what a trial found, shown with its figures by --each.</summary>
    public static void Note(string words) => Console.WriteLine($"{NoteMark} {words}");

    public void RunHere(string name) => trials.Single(trial => trial.Name == name).Run();

    public void RunAll(string[] only, TextWriter details)
    {
        using var display = new VirtualDisplay(MonitorSide, MonitorSide);
        var names = trials.Select(trial => trial.Name).ToArray();
        var found = names.Where(name => only.Length == 0 || only.Any(part => Picks(part, name, names)))
            .SelectMany(name => RunInNewProcess(name, display, details))
            .ToLookup(words => words[0], words => double.Parse(words[1]));
        var figures = found.ToDictionary(group => group.Key, group => group.Max());
        foreach (var (name, over, under) in Ratios)
        {
            if (figures.TryGetValue(over, out double top) && figures.TryGetValue(under, out double bottom) && bottom > 0)
                figures[name] = top / bottom;
        }

        foreach (string figure in Figures.Where(figure => only.Length == 0 || figures.ContainsKey(figure)))
            Report(figure, figures.TryGetValue(figure, out double value) ? value : throw new DriverException($"No trial measured {figure}."));
    }

    /// <summary>A part that is a trial's whole name picks that trial alone, so that "level" is not every popup over a level.</summary>
    private static bool Picks(string part, string name, string[] names) =>
        names.Contains(part, StringComparer.OrdinalIgnoreCase)
            ? name.Equals(part, StringComparison.OrdinalIgnoreCase)
            : name.Contains(part, StringComparison.OrdinalIgnoreCase);

    private IEnumerable<string[]> RunInNewProcess(string name, VirtualDisplay display, TextWriter details)
    {
        var run = ChildProcess.Run(display.Hosting(ChildProcess.Dotnet("Quabble.Bench.dll", "--trial", name, $"--quick={quick}")));
        if (run.ExitCode != 0)
            throw new DriverException($"The trial {name} failed: {run.Errors}");

        string[] lines = run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        details.WriteLine($"{name}: {string.Join(", ", lines)}");
        return lines.Where(line => !line.StartsWith(NoteMark, StringComparison.Ordinal)).Select(line => line.Split(' '));
    }
}
