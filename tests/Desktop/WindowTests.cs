/*
 * Drives the game's window from outside, as a player or a shell would, and judges it by pixels,
 * saved files, exit codes and error lines. One test runs a small scene of controls on a second
 * thread; the others start the real program as a child process. Input and drawing happen in
 * another thread or process, so a step waits for a visible or saved effect before the next one
 * relies on it.
 */
using System.Diagnostics;
using Quabble.Bench;
using Quabble.Desktop;
using SkiaSharp;

namespace Quabble.Tests;

public class WindowTests
{
    /// <summary>
    /// These points count from the canvas's top left with y downwards, while nodes are placed from
    /// its middle with y upwards: the lamp at (360, 870) is at (540 + 360, 1170 - 870) = (900,
    /// 300), and the field at (0, -830) is at (540, 2000).
    /// </summary>
    private static readonly Vector2 Lamp = new(900, 300);
    private static readonly Vector2 List = new(540, 1170);
    private static readonly Vector2 Field = new(540, 2000);

    [Fact]
    public async Task ClicksTheWheelAndKeysReachAResizedWindowAndShowOnScreen()
    {
        using var display = new VirtualDisplay();
        using var device = new TestDevice { Variables = { ["DISPLAY"] = display.Name } };
        var run = Task.Factory.StartNew(() => device.Launch(ShowControlsUntilEnter), TaskCreationOptions.LongRunning);

        display.Attach("Controls");
        Expect(display, Lamp, Palette.Danger);
        display.Resize(800, 600);
        // The lamp must show at the same canvas point in the resized window before a click is
        // aimed at it.
        Expect(display, Lamp, Palette.Danger);

        display.Click(Lamp);
        Expect(display, Lamp, Palette.Go);
        // Button 5 is the wheel turned down. The list's middle lies 300 below its top, within the
        // first fill's 400, so it takes a scroll of more than 100 to bring the second fill there.
        display.Click(List, button: 5);
        Expect(display, List, Palette.Neutral);
        display.Click(Field);
        // The field's own click handler turns the lamp this colour, which shows that the click
        // arrived before any key is sent.
        Expect(display, Lamp, Palette.Reward);
        // The wrong last letter is there to be erased, so the final text also proves that
        // BackSpace works.
        display.Xdotool("type", "Quabblx");
        display.Xdotool("key", "BackSpace", "e", "Return");

        await run;
    }

    [Fact]
    public void TheGameOpensInPortraitRefusesASecondCopyAndSavesWhenToldToQuit()
    {
        using var display = new VirtualDisplay();
        using var device = new TestDevice();
        using var game = Process.Start(Game(display.Name, "--data-dir", device.DataFolder))!;
        try
        {
            var size = display.Attach("Quabble");
            Assert.Equal(Screen.Width / Screen.Height, size.X / size.Y, tolerance: 0.01f);
            VirtualDisplay.Eventually(() => display.ColorAt(List) != SKColors.Black, "the first frame");

            // The first copy is still running on this data folder, which is what the second must
            // be refused for.
            AssertRefused("already using", Game(display.Name, "--data-dir", device.DataFolder));

            string? atStart = null;
            // The condition also keeps the line it finds, to be compared with the one saved after
            // TERM.
            VirtualDisplay.Eventually(() => (atStart = LastActiveTime(device)) is not null, "the first save");
            ChildProcess.Run(new ProcessStartInfo("sh", ["-c", $"kill -TERM {game.Id}"]));
            VirtualDisplay.Eventually(() => game.HasExited, "the game to quit");
            Assert.Equal(0, game.ExitCode);
            Assert.NotEqual(atStart, LastActiveTime(device));
        }
        finally
        {
            game.Kill();
        }
    }

    [Fact]
    public void TwoClicksMoveTheFirstScrewOfLevelOneOnScreen()
    {
        // The first recorded move of the level's solution tells which screw to click and which
        // hole to send it to.
        var move = Solution.Read(Path.Combine(AppContext.BaseDirectory, "solutions", "001-1-roof" + Solution.Extension))[0];
        var (screw, hole) = (Screen.ToPixel(move.From), Screen.ToPixel(move.To));
        var (speechBubble, banner, pointingHand) = (new Vector2(260, 270), new Vector2(20, 2320), hole + new Vector2(-60, 100));
        using var display = new VirtualDisplay();
        using var device = new TestDevice();
        using var game = Process.Start(Game(display.Name, "--data-dir", device.DataFolder))!;
        try
        {
            display.Attach("Quabble");
            VirtualDisplay.Eventually(() => IsWhite(speechBubble) && IsEmptyHole(hole) && IsSteel(screw), "the first lesson");

            // The loading screen takes taps to the very end of its fade, when it no longer shows. The banner comes well after that.
            VirtualDisplay.Eventually(() => display.ColorAt(banner).Blue < 130, "the banner");
            display.Click(screw);
            // The hand at the hole shows that the first click was taken, so the second cannot come
            // too early.
            VirtualDisplay.Eventually(() => IsWhite(pointingHand), "the hand to point at the hole");
            display.Click(hole);
            VirtualDisplay.Eventually(() => IsSteel(hole) && IsEmptyHole(screw), "the screw to change holes");
        }
        finally
        {
            game.Kill();
            // Kill returns before the process is gone, and the device and display are disposed of
            // right after this.
            game.WaitForExit();
        }

        bool IsWhite(Vector2 pixel) => display.ColorAt(pixel) is { Red: > 240, Green: > 240, Blue: > 240 };

        // Steel is told by more blue than red, an empty hole by a dark red that exceeds blue. Pure
        // black is neither, so an unpainted window passes for no screw and no hole.
        bool IsSteel(Vector2 pixel) => display.ColorAt(pixel) is var color && color.Blue > color.Red;

        bool IsEmptyHole(Vector2 pixel) => display.ColorAt(pixel) is { Red: < 130 } color && color.Red > color.Blue;
    }

    [Fact]
    public void WhatKeepsTheGameFromStartingIsSaidInOneLine()
    {
        using var device = new TestDevice();
        // A plain file where a folder is needed makes the path below it impossible to create.
        File.WriteAllText(device.PathOf("file"), "");

        AssertRefused("no display", Game("", "--data-dir", device.DataFolder));
        // The display is missing here too, yet the one line must name the folder or the argument
        // instead.
        AssertRefused("cannot be written", Game("", "--data-dir", device.PathOf("file/below")));
        AssertRefused("--fullscreen", Game("", "--fullscreen"));
        AssertRefused("is not a time", Game("", "--clock", "yesterday"));
    }

    private static ProcessStartInfo Game(string display, params string[] arguments)
    {
        var start = ChildProcess.Dotnet("Quabble.Desktop.dll", arguments);
        start.Environment["DISPLAY"] = display;
        // Inherited from a tester's Wayland session, this could lead the window away from the
        // virtual display.
        start.Environment.Remove("WAYLAND_DISPLAY");
        return start;
    }

    private static string? LastActiveTime(TestDevice device) => File.Exists(device.PathOf("prefs.json"))
        ? File.ReadLines(device.PathOf("prefs.json")).FirstOrDefault(line => line.Contains("\"ActiveTime\""))
        : null;

    /// <summary>
    /// Splitting empty output still gives one empty line, so a silent failure passes Single but not
    /// Contains.
    /// </summary>
    private static void AssertRefused(string reason, ProcessStartInfo start)
    {
        var run = ChildProcess.Run(start);
        Assert.Contains(reason, Assert.Single(run.Errors.Trim().Split('\n')));
        Assert.Equal(1, run.ExitCode);
    }

    private static void Expect(VirtualDisplay display, Vector2 pixel, SKColor color) =>
        VirtualDisplay.Eventually(() => display.ColorAt(pixel) == color, $"{color} at {pixel}");

    private static void ShowControlsUntilEnter()
    {
        var lamp = new Fill(Palette.Danger).Sized(200);
        var list = Ui.Scroll(0, new Fill(Palette.Card).Sized(600, 400), new Fill(Palette.Neutral).Sized(600, 1000)).Sized(600);
        var field = Ui.TextField("Name", 600).At(0, -830);
        field.Submitted += _ => Runtime.QuitRequested = true;
        field.With(new QButton()).Node.Require<QButton>().onClick += () => lamp.Color = Palette.Reward;
        var screen = new Canvas(0).Holding(Ui.Tappable("Lamp", () => lamp.Color = Palette.Go, lamp).At(360, 870), list, field);

        Assert.Equal(0, GameWindow.Run("Controls", DataFolder.Root!, _ => Scene.Add(screen)));
        // Run returns only after Return has asked the game to quit, so the text is complete by
        // now.
        Assert.Equal("Quabble", field.Text);
    }
}
