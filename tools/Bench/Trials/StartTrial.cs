using System.Diagnostics;
using SkiaSharp;

namespace Quabble.Bench;

/// <summary>Starts the game's own program, and watches the display for its first picture.</summary>
internal static class StartTrial
{
    public static void Run(int launches) =>
        Benchmark.Report("first_frame_ms", Enumerable.Range(0, launches).Select(_ => Launch()).Median());

    private static double Launch()
    {
        const int Middle = Benchmark.MonitorSide / 2;
        using var display = new VirtualDisplay(Benchmark.MonitorSide, Benchmark.MonitorSide);
        using var data = new TemporaryFolder();
        var watch = Stopwatch.StartNew();
        using var game = Process.Start(display.Hosting(ChildProcess.Dotnet("Quabble.Desktop.dll", "--data-dir", data.Path)))!;
        try
        {
            VirtualDisplay.Eventually(
                () => game.HasExited || display.ColorOnDisplay(Middle, Middle) != SKColors.Black, "the first picture");
            return game.HasExited ? throw new DriverException("The game ended before its first picture.") : watch.Elapsed.TotalMilliseconds;
        }
        finally
        {
            game.Kill();
            game.WaitForExit();
        }
    }
}
