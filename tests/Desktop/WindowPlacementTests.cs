/*
 * Checks on a virtual display that the window's place outlives a run and that the game hears of
 * focus changes. The placement test starts the real program through Open, again and again on one
 * data folder, so each run reads the placement that the last one left or the test wrote. The focus
 * test instead runs a scene of its own on a second thread, moves the focus with xdotool and reads
 * the answer from the colour on screen.
 */
using System.Diagnostics;
using Quabble.Bench;
using Quabble.Desktop;
using SkiaSharp;

namespace Quabble.Tests;

public class WindowPlacementTests
{
    private const string Kept = "window.json";

    [Fact]
    public void TheWindowOpensWhereItWasLeftWhenThatStillFitsTheMonitor()
    {
        using var display = new VirtualDisplay();
        using var device = new TestDevice();

        var fitted = Open(display, device, _ => { });
        Open(display, device, game =>
        {
            display.Xdotool("windowmove", Window(display), 120, 40, "windowsize", "--sync", Window(display), 360, 780);
            // The new height must be in the file before Open ends this run, or the next run could
            // read an older placement.
            VirtualDisplay.Eventually(() => File.Exists(device.PathOf(Kept)) && File.ReadAllText(device.PathOf(Kept)).Contains("780"), "the placement");
        });
        Assert.Equal((120, 40, 360, 780), Open(display, device, _ => { }));

        // A window kept from a larger monitor, and a damaged file, give way to the fitted window.
        foreach (string kept in new[] { """{"X":700,"Y":0,"Width":360,"Height":780}""", """{"X":7""" })
        {
            File.WriteAllText(device.PathOf(Kept), kept);
            Assert.Equal(fitted, Open(display, device, _ => { }));
        }

        // Both bad placements above fall back to the fitted window, yet the log must name the file
        // exactly once.
        Assert.Single(File.ReadLines(device.PathOf("log.txt")), line => line.Contains(Kept));
    }

    [Fact]
    public async Task TheGameHearsWhenItsWindowLosesAndRegainsTheFocus()
    {
        using var display = new VirtualDisplay();
        using var device = new TestDevice { Variables = { ["DISPLAY"] = display.Name } };
        // Launch blocks until the game quits, so it gets a thread of its own; awaiting the task
        // later brings its failed assertions here.
        var run = Task.Factory.StartNew(() => device.Launch(ShowFocus), TaskCreationOptions.LongRunning);

        display.Attach("Focus");
        // A search of depth zero finds the root window, which can take the focus without a second
        // window being opened.
        string root = display.Xdotool("search", "--maxdepth", "0", "").Trim();
        Expect(display, Palette.Go);
        display.Xdotool("windowfocus", root);
        Expect(display, Palette.Danger);
        display.Xdotool("windowfocus", display.Xdotool("search", "--onlyvisible", "--name", "^Focus$").Trim());
        Expect(display, Palette.Go);
        display.Click(Screen.Size / 2);

        await run;
    }

    private static string Window(VirtualDisplay display) => display.Xdotool("search", "--onlyvisible", "--name", "^Quabble$").Trim();

    /// <summary>Runs the game until it has saved once, lets the test act on it, and has it quit: returns where its window stood.</summary>
    private static (int X, int Y, int Width, int Height) Open(VirtualDisplay display, TestDevice device, Action<Process> act)
    {
        var start = display.Hosting(ChildProcess.Dotnet("Quabble.Desktop.dll", "--data-dir", device.DataFolder));
        using var game = Process.Start(start)!;
        try
        {
            display.Attach("Quabble");
            // Read before the test acts, so the result is where the window opened, not where it
            // was moved to. The output is lines such as X=120, each a name and a whole number.
            var geometry = display.Xdotool("getwindowgeometry", "--shell", Window(display)).Split('\n', StringSplitOptions.RemoveEmptyEntries)
                .Select(line => line.Split('=')).ToDictionary(pair => pair[0], pair => int.Parse(pair[1]));
            act(game);
            // Process.Kill would end the game at once with no chance to save; TERM lets it quit by
            // itself.
            ChildProcess.Run(new ProcessStartInfo("sh", ["-c", $"kill -TERM {game.Id}"]));
            VirtualDisplay.Eventually(() => game.HasExited, "the game to quit");
            return (geometry["X"], geometry["Y"], geometry["WIDTH"], geometry["HEIGHT"]);
        }
        finally
        {
            game.Kill();
        }
    }

    private static void Expect(VirtualDisplay display, SKColor color) =>
        VirtualDisplay.Eventually(() => display.ColorAt(Screen.Size / 2) == color, $"{color} in the middle");

    private static void ShowFocus()
    {
        var lamp = new Fill(Palette.Go).Sized(Screen.Width, Screen.Height);
        void Show(bool focused) => lamp.Color = focused ? Palette.Go : Palette.Danger;
        var screen = new Canvas(0).Holding(Ui.Tappable("Lamp", () => Runtime.QuitRequested = true, lamp));

        // The handler is taken off again afterwards, as the event would otherwise keep calling
        // into a finished scene.
        Runtime.FocusChanged += Show;
        try
        {
            Assert.Equal(0, GameWindow.Run("Focus", DataFolder.Root!, _ => Scene.Add(screen)));
        }
        finally
        {
            Runtime.FocusChanged -= Show;
        }
    }
}
