using System.Diagnostics;
using System.Globalization;
using SkiaSharp;

namespace Quabble.Bench;

/// <summary>Starts the game's own program, and watches the display for its first picture and for the first tap that it answers.</summary>
internal static class StartTrial
{
    /// <summary>How often the screw is tapped until the board answers.</summary>
    private static readonly TimeSpan Cadence = TimeSpan.FromMilliseconds(100);

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(120);

    /// <summary>The line that the lesson writes to the game's log when the player has picked its screw.</summary>
    private const string Answer = "OnSelectBoltsId";

    public static void Run(int launches)
    {
        Benchmark.Report("first_frame_ms", Enumerable.Range(0, launches).Select(_ => Launch(toPlay: false)).Median());
        Benchmark.Report("launch_to_play_ms", Enumerable.Range(0, launches).Select(_ => Launch(toPlay: true)).Median());
    }

    private static double Launch(bool toPlay)
    {
        var monitor = BenchWindow.Small;
        using var display = new VirtualDisplay(monitor.MonitorWidth, monitor.MonitorHeight);
        using var data = new TemporaryFolder();
        var (watch, started) = (Stopwatch.StartNew(), DateTime.Now);
        using var game = Process.Start(display.Hosting(ChildProcess.Dotnet("Quabble.Desktop.dll", "--data-dir", data.Path)))!;
        try
        {
            VirtualDisplay.Eventually(
                () => game.HasExited || display.ColorOnDisplay(monitor.MonitorWidth / 2, monitor.MonitorHeight / 2) != SKColors.Black, "the first picture");
            if (game.HasExited)
                throw new DriverException("The game ended before its first picture.");
            return toPlay ? FirstAnsweredTap(display, Path.Combine(data.Path, "log.txt"), started) : watch.Elapsed.TotalMilliseconds;
        }
        finally
        {
            game.Kill();
            game.WaitForExit();
        }
    }

    /// <summary>
    /// Taps the first screw of the first level until the game's log says that the lesson saw it picked. The answer is put down to the
    /// last tap before it, so a slow answer makes the figure late, never early.
    /// </summary>
    private static double FirstAnsweredTap(VirtualDisplay display, string log, DateTime started)
    {
        var move = Solution.Read(Path.Combine(AppContext.BaseDirectory, "solutions", "001-1-roof" + Solution.Extension))[0];
        var screw = Screen.ToPixel(move.From);
        display.Attach("Quabble");
        var taps = new List<DateTime>();
        for (var watch = Stopwatch.StartNew(); watch.Elapsed < Patience;)
        {
            // The next tap keeps to the cadence from this one, whatever the click itself took: on a busy machine starting the
            // tool that clicks takes as long as the cadence, and sleeping a whole cadence after it put the taps 200 ms apart.
            var next = watch.Elapsed + Cadence;
            taps.Add(DateTime.Now);
            display.Click(screw);
            if (next - watch.Elapsed is { Ticks: > 0 } rest)
                Thread.Sleep(rest);
            if (AnswerIn(log) is { } answered)
                return (taps.Last(tap => tap <= answered) - started).TotalMilliseconds;
        }

        throw new TimeoutException("Waited in vain for the board to answer a tap.");
    }

    /// <summary>When the answer was logged, to the millisecond; the log's clock runs in local time.</summary>
    private static DateTime? AnswerIn(string log)
    {
        using var reader = new StreamReader(new FileStream(log, FileMode.OpenOrCreate, FileAccess.Read, FileShare.ReadWrite));
        for (string? line; (line = reader.ReadLine()) is not null;)
        {
            if (line.Contains(Answer, StringComparison.Ordinal))
                return DateTime.ParseExact(line[..23], "yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture).AddMilliseconds(1);
        }

        return null;
    }
}
