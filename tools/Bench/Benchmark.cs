using System.Diagnostics;
using System.Globalization;

namespace Quabble.Bench;

/// <summary>Runs each trial in a new process, so that none finds code or pictures warmed by another, and gathers their figures.</summary>
internal sealed class Benchmark(bool quick)
{
    private const string NoteMark = "#";

    /// <summary>The figures of every window, each named with the window's suffix in a large one.</summary>
    private static readonly string[] WindowFigures =
        ["floor_ms", "level_ms", "level_p99_ms", "peer_ms", "peer_floor_ms", "level_vs_peer", "floor_vs_peer_floor", "idle_cpu_s",
            "home_open_cpu_s", "screen_idle_cpu_s", "screen_idle_vs_home", "popup_first_open_ms", "rss_mb"];

    private static readonly string[] SmallWindowFigures =
    [
        "home_ms", "home_events_ms", "launch_home_ms", "launch_home_slow_frames", "update_ms", "alloc_bytes_per_frame", "first_frame_ms",
        "launch_to_play_ms", "heap_growth_mb", "headless_speed", "peer_idle_cpu_s", "idle_cpu_vs_peer",
    ];

    /// <summary>Figures that are the ratio of two others, measured side by side in the same run and window.</summary>
    private static readonly (string Name, string Over, string Under)[] Ratios =
    [
        ("level_vs_peer", "level_ms", "peer_ms"),
        ("floor_vs_peer_floor", "floor_ms", "peer_floor_ms"),
        ("idle_cpu_vs_peer", "idle_cpu_s", "peer_idle_cpu_s"),
    ];

    /// <summary>
    /// Figures that are the ratio of a trial's figure to one of the trial run beside it, in the same seconds: each pair gives its own,
    /// and the highest counts.
    /// </summary>
    private static readonly (string Name, string Over, string Under)[] RatiosBeside =
    [
        ("screen_idle_vs_home", "screen_idle_cpu_s", "home_open_cpu_s"),
    ];

    /// <summary>
    /// Figures that several trials take of the same thing, such as the home screen's beside each screen left open: their median counts,
    /// not the highest, since one trial's moment of load on the machine moves a 20 s figure by a tenth or more.
    /// </summary>
    private static readonly string[] MedianFigures = ["home_open_cpu_s"];

    /// <summary>The screens that a player may leave open, and which the lucky spin's first of the day opens by itself.</summary>
    private static readonly string[] ScreensLeftOpen =
    [
        "LuckySpin-WheelFree", "BattlePass-BattlePassTrack", "Bingo-BingoCard", "AirshipRace-Panel", "CrownTournament-Leaderboard",
        "WinTournament-Leaderboard", "ScrewUp-ClimbTrack", "Shop-Coins", "Shop-Tickets",
    ];

    /// <summary>The popups whose first second is timed in the large windows: a plain one, and the two that cost most.</summary>
    private static readonly string[] PopupsInLargeWindows = ["Level-Pause", "BingoGiftsAndSale-BingoSaleDiscounted", "LuckySpin-WheelFree"];

    private readonly List<Trial> trials =
    [
        new("start", () => StartTrial.Run(launches: quick ? 1 : 5)),
        new("home", () => HomeTrial.Run(seconds: quick ? 0.5f : 10, idleSeconds: quick ? 1 : HomeTrial.IdleSeconds)),
        new("home-events", () => HomeTrial.WithEvents(seconds: quick ? 0.5f : 10)),
        new("home-launch", HomeTrial.AfterLaunch),
        new("level", () => BoardTrials.InWindow(quick)),
        new("peer", () => PeerTrial.Run(quick)),
        new("headless", () => BoardTrials.Headless(quick)),
        new("memory", () => MemoryTrial.Run(firstLevel: quick ? 3 : 10, lastLevel: quick ? 3 : 60)),
        .. ScreensBesideHome(BenchWindow.Small, quick ? 1 : HomeTrial.IdleSeconds, quick),
        .. GalleryEntry.All().Where(entry => !quick || entry.Name == "Level-Pause")
            .Select(entry => new Trial(PopupTrial.Prefix + entry.Name, () => PopupTrial.Run(entry))
            {
                InFullRun = quick || PopupSample.Entries.Contains(entry.Name),
            }),
        .. BenchWindow.Large.Where(window => !quick || window == BenchWindow.FullHd).SelectMany(window => (Trial[])
        [
            new($"level{window.Suffix}", () => BoardTrials.InWindow(quick), window),
            new($"peer{window.Suffix}", () => PeerTrial.Run(quick), window),
            .. quick ? [] : (Trial[])
            [
                new($"home{window.Suffix}", () => HomeTrial.Run(seconds: 10, HomeTrial.IdleSeconds), window),
                .. ScreensBesideHome(window, HomeTrial.IdleSeconds, quick: false),
                .. PopupsInLargeWindows.Select(name =>
                    new Trial(PopupTrial.Prefix + name + window.Suffix, () => PopupTrial.Run(GalleryEntry.Named(name)), window)),
            ],
        ]),
    ];

    /// <summary>
    /// A window's screens left open, each timed at the same time as the home screen is timed as a screen, beside it on a display of
    /// its own, so that the two share the machine's moment: what other work the machine has, which moves one trial's figure by a
    /// third, moves both. The home screen alone runs only when it is named. A large window's full run times only the wheel.
    /// </summary>
    private static IEnumerable<Trial> ScreensBesideHome(BenchWindow window, float idleSeconds, bool quick)
    {
        var home = new Trial($"idle-Home{window.Suffix}", () => HomeTrial.FromItsFirstSeconds(idleSeconds), window) { InFullRun = false };
        return
        [
            home,
            .. ScreensLeftOpen.Select(name =>
                new Trial($"idle-{name}{window.Suffix}", () => HomeTrial.LeftOpen(GalleryEntry.Named(name), idleSeconds), window)
                {
                    InFullRun = name == "LuckySpin-WheelFree" || (window == BenchWindow.Small && !quick),
                    Beside = home,
                }),
        ];
    }

    /// <summary>The window of the trial that this process runs.</summary>
    public static BenchWindow Window { get; private set; } = BenchWindow.Small;

    /// <summary>How a trial hands in a figure. Where several give the same one, the highest counts.</summary>
    public static void Report(string figure, double value) =>
        Console.WriteLine(FormattableString.Invariant($"{figure}{Window.Suffix} {value:0.##}"));

    /// <summary>A word on what a trial found, shown with its figures by --each.</summary>
    public static void Note(string words) => Console.WriteLine($"{NoteMark} {words}");

    public void RunHere(string name)
    {
        var trial = trials.Single(trial => trial.Name == name);
        Window = trial.Window;
        trial.Run();
    }

    public void RunAll(string[] only, TextWriter details)
    {
        var watch = Stopwatch.StartNew();
        if (PopupSample.Entries.FirstOrDefault(name => !trials.Exists(trial => trial.Name == PopupTrial.Prefix + name)) is { } gone && !quick)
            throw new DriverException($"The popups' sample names {gone}, which the gallery no longer has.");

        var displays = new Dictionary<(int, int, bool), VirtualDisplay>();
        var opened = new Dictionary<string, string[]>();
        try
        {
            var names = trials.Select(trial => trial.Name).ToArray();
            var found = trials.Where(trial => only.Length == 0 ? trial.InFullRun : only.Any(part => Picks(part, trial.Name, names)))
                .SelectMany(trial => trial.Beside is { } beside
                    ? RunBeside(trial, beside, DisplayFor(trial.Window, beside: false), DisplayFor(trial.Window, beside: true), details, opened)
                    : Figures(trial, RunInNewProcess(trial, DisplayFor(trial.Window, beside: false), details, opened)))
                .ToLookup(entry => entry.Figure);
            var figures = found.ToDictionary(group => group.Key,
                group => TakesMedian(group.Key) ? group.Select(entry => entry.Value).Median() : group.Max(entry => entry.Value));
            foreach (var window in BenchWindow.All)
            {
                foreach (var (name, over, under) in Ratios)
                {
                    if (figures.TryGetValue(over + window.Suffix, out double top) && figures.TryGetValue(under + window.Suffix, out double bottom)
                        && bottom > 0)
                        figures[name + window.Suffix] = top / bottom;
                }
            }

            string[] all = [.. SmallWindowFigures, .. BenchWindow.All.SelectMany(window => WindowFigures.Select(figure => figure + window.Suffix))];
            foreach (string figure in all.Where(figure => (only.Length == 0 && !quick) || figures.ContainsKey(figure)))
            {
                if (!figures.TryGetValue(figure, out double value))
                    throw new DriverException($"No trial measured {figure}.");
                var entries = found[figure].Select(entry => (entry.Value, entry.Name));
                Console.WriteLine(FormattableString.Invariant($"{figure} {value:0.##}{(TakesMedian(figure) ? Each(entries) : Spread(entries))}"));
            }
        }
        finally
        {
            foreach (var display in displays.Values)
                display.Dispose();
        }

        Console.Error.WriteLine($"The run took {watch.Elapsed.TotalMinutes:0.#} minutes.");
        if (!quick && opened.Count == trials.Count(trial => trial.Name.StartsWith(PopupTrial.Prefix, StringComparison.Ordinal) && trial.Window == BenchWindow.Small))
            CheckSample(opened);

        VirtualDisplay DisplayFor(BenchWindow window, bool beside) =>
            displays.TryGetValue((window.MonitorWidth, window.MonitorHeight, beside), out var known)
                ? known
                : displays[(window.MonitorWidth, window.MonitorHeight, beside)] = new VirtualDisplay(window.MonitorWidth, window.MonitorHeight);
    }

    private static IEnumerable<(string Figure, double Value, string Name)> Figures(Trial trial, IEnumerable<string[]> lines) =>
        lines.Select(words => (words[0], double.Parse(words[1], CultureInfo.InvariantCulture), trial.Name));

    /// <summary>
    /// Runs a trial and the one that it is read against at the same time, each in its own process and on its own display: gives the
    /// figures of both, and this pair's ratios.
    /// </summary>
    private IEnumerable<(string Figure, double Value, string Name)> RunBeside(
        Trial trial, Trial beside, VirtualDisplay display, VirtualDisplay besideDisplay, TextWriter details, Dictionary<string, string[]> opened)
    {
        var alongside = Task.Run(() => RunInNewProcess(beside, besideDisplay, details, opened, $" beside {trial.Name}"));
        var own = Figures(trial, RunInNewProcess(trial, display, details, opened)).ToArray();
        var under = Figures(beside, alongside.Result).ToArray();
        var ratios = RatiosBeside.SelectMany(ratio => own.Where(entry => entry.Figure == ratio.Over + trial.Window.Suffix)
            .SelectMany(over => under.Where(entry => entry.Figure == ratio.Under + trial.Window.Suffix && entry.Value > 0)
                .Select(below => (ratio.Name + trial.Window.Suffix, over.Value / below.Value, trial.Name))));
        return [.. own, .. under, .. ratios];
    }

    /// <summary>For a figure that several trials give: which gave the highest, and the median and 90th percentile of them all.</summary>
    private static string Spread(IEnumerable<(double Value, string Trial)> entries)
    {
        var all = entries.ToArray();
        if (all.Select(entry => entry.Trial).Distinct().Count() < 2)
            return "";

        var values = all.Select(entry => entry.Value).ToArray();
        return FormattableString.Invariant(
            $"  worst {all.MaxBy(entry => entry.Value).Trial}, median {values.Median():0.##}, p90 {values.Percentile(90):0.##} of {values.Length}");
    }

    private static bool TakesMedian(string figure) =>
        BenchWindow.All.Any(window => MedianFigures.Any(name => figure == name + window.Suffix));

    /// <summary>For a figure whose median counts: each trial's, in the order they ran.</summary>
    private static string Each(IEnumerable<(double Value, string Trial)> entries)
    {
        var all = entries.ToArray();
        return all.Length < 2 ? "" : FormattableString.Invariant($"  median of {string.Join(", ", all.Select(entry => $"{entry.Value:0.##}"))}");
    }

    /// <summary>A part that is a trial's whole name picks that trial alone, so that "level" is not every popup over a level.</summary>
    private static bool Picks(string part, string name, string[] names) =>
        names.Contains(part, StringComparer.OrdinalIgnoreCase)
            ? name.Equals(part, StringComparison.OrdinalIgnoreCase)
            : name.Contains(part, StringComparison.OrdinalIgnoreCase);

    /// <summary>Once every entry has been timed: names each popup that some entry opens and the sample's entries do not.</summary>
    private static void CheckSample(Dictionary<string, string[]> opened)
    {
        var sampled = PopupSample.Entries.SelectMany(entry => opened.GetValueOrDefault(PopupTrial.Prefix + entry, [])).ToHashSet();
        var missed = opened.SelectMany(entry => entry.Value.Where(popup => !sampled.Contains(popup)).Select(popup => (popup, entry.Key)))
            .DistinctBy(miss => miss.popup).ToArray();
        Console.Error.WriteLine(missed.Length == 0
            ? $"The {PopupSample.Entries.Length} entries of a full run open every popup that the gallery's entries open."
            : $"A full run's entries miss: {string.Join(", ", missed.Select(miss => $"{miss.popup} (in {miss.Key})"))}.");
    }

    private IEnumerable<string[]> RunInNewProcess(
        Trial trial, VirtualDisplay display, TextWriter details, Dictionary<string, string[]> opened, string where = "")
    {
        var watch = Stopwatch.StartNew();
        var run = ChildProcess.Run(display.Hosting(ChildProcess.Dotnet("Quabble.Bench.dll", "--trial", trial.Name, $"--quick={quick}")));
        if (run.ExitCode != 0)
            throw new DriverException($"The trial {trial.Name} failed: {run.Errors}");

        string[] lines = run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        details.WriteLine($"{trial.Name}{where} ({watch.Elapsed.TotalSeconds:0} s): {string.Join(", ", lines)}");
        if (trial.Window == BenchWindow.Small && lines.FirstOrDefault(line => line.StartsWith(PopupTrial.OpenedNote, StringComparison.Ordinal)) is { } popups)
            opened[trial.Name] = popups[PopupTrial.OpenedNote.Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return lines.Where(line => !line.StartsWith(NoteMark, StringComparison.Ordinal)).Select(line => line.Split(' '));
    }

    private sealed record Trial(string Name, Action Run, BenchWindow? InWindow = null)
    {
        public BenchWindow Window => InWindow ?? BenchWindow.Small;

        /// <summary>Whether a run that names no trials times this one; every trial can be named.</summary>
        public bool InFullRun { get; init; } = true;

        /// <summary>The trial that runs at the same time as this one, whose figures this one's are read against.</summary>
        public Trial? Beside { get; init; }
    }
}
