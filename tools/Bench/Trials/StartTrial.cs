using System.Diagnostics;
using SkiaSharp;

namespace Quabble.Bench;

/// <summary>Starts the game's own program, and watches the display for its first picture and for the first tap that it answers.</summary>
internal static class StartTrial
{
    /// <summary>A tap that the board does not answer within this time is taken as refused, and made again.</summary>
    private static readonly TimeSpan Answer = TimeSpan.FromMilliseconds(400);

    public static void Run(int launches)
    {
        Benchmark.Report("first_frame_ms", Enumerable.Range(0, launches).Select(_ => Launch(toPlay: false)).Median());
        Benchmark.Report("launch_to_play_ms", Enumerable.Range(0, launches).Select(_ => Launch(toPlay: true)).Median());
    }

    private static double Launch(bool toPlay)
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
            if (game.HasExited)
                throw new DriverException("The game ended before its first picture.");
            return toPlay ? FirstAnsweredTap(display, watch) : watch.Elapsed.TotalMilliseconds;
        }
        finally
        {
            game.Kill();
            game.WaitForExit();
        }
    }

    /// <summary>Taps the first screw of the first level until the lesson's hand moves on to the hole it should go to.</summary>
    private static double FirstAnsweredTap(VirtualDisplay display, Stopwatch watch)
    {
        var move = Solution.Read(Path.Combine(AppContext.BaseDirectory, "solutions", "001-1-roof" + Solution.Extension))[0];
        var (screw, pointingHand) = (Screen.ToPixel(move.From), Screen.ToPixel(move.To) + new Vector2(60, 100));
        display.Attach("Quabble");
        while (true)
        {
            double tapped = watch.Elapsed.TotalMilliseconds;
            display.Click(screw);
            if (VirtualDisplay.Within(Answer, () => display.ColorAt(pointingHand) is { Red: > 240, Green: > 240, Blue: > 240 }))
                return tapped;
        }
    }
}
