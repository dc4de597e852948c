/*
 * Tests the driver in two ways: as a separate process that is given a script, judged by its exit
 * code, output and errors, and inside the game, by tapping named rows of a scrolling list. The
 * scripts show that runs repeat exactly and that a failing command stops the run.
 */
namespace Quabble.Tests;

public class DriveTests
{
    [Fact]
    public void TheSameSeedClockAndCommandsGiveTheSameRun()
    {
        var (first, second) = (Play(), Play());

        Assert.Equal(first.Output, second.Output);
        Assert.Equal(first.Picture, second.Picture);
        Assert.StartsWith("kept\n(not set)\n", first.Output);

        static (string Output, byte[] Picture) Play()
        {
            using var device = new TestDevice();
            device.SetPref("Note", "kept");
            // The last line is no command, yet the exit code must be 0: nothing after kill is
            // carried out.
            string script =
                $"# a comment\nwait 10\nget Note\nget Nothing\ntap 540 1170\nlist\nshot {device.PathOf("shot.png")}\nkill\nunread";
            var run = Drive(script, "--data-dir", device.DataFolder, "--seed", "7", "--clock", "2025-03-01T08:00:00+07:00");
            Assert.Equal((0, ""), (run.ExitCode, run.Errors));
            return (run.Output, File.ReadAllBytes(device.PathOf("shot.png")));
        }
    }

    [Theory]
    [InlineData("dance", "No such command")]
    [InlineData("wait soon", "Expected 1 number")]
    [InlineData("tap Nobody", "nothing of that name")]
    [InlineData("until Nobody", "in vain")]
    [InlineData("type hello", "No text field")]
    public void ACommandThatFailsEndsTheRunAndNamesItsLine(string command, string reason)
    {
        var run = Drive($"wait 0.1\n{command}\nget Note");

        Assert.Equal((1, ""), (run.ExitCode, run.Output));
        Assert.StartsWith("Line 2", run.Errors);
        Assert.Contains(reason, run.Errors);
    }

    [GameFact]
    public void ATapByNameScrollsToItsTargetButNeverReachesThroughACover()
    {
        List<int> tapped = [];
        // Thirty rows of 100 overfill a list of 500, so Row25 has to be scrolled to, and Row1
        // scrolled back to.
        var rows = Enumerable.Range(0, 30).Select(row => Ui.Tappable($"Row{row}", () => tapped.Add(row), Ui.Box(500, 100)));
        var screen = Scene.Add(new Canvas(0).Holding(Ui.Scroll(0, rows).Named("Rows").Sized(500)));

        Driver.Tap("Row25");
        Driver.Tap("Rows/Row1");
        screen.Node.Add(Ui.Dimmer());

        Assert.Contains("Dimmer", Assert.Throws<DriverException>(() => Driver.Tap("Row2")).Message);
        // Row2 is missing because the dimmer stopped its tap.
        Assert.Equal([25, 1], tapped);
    }

    private static ChildProcess Drive(string script, params string[] options) =>
        ChildProcess.Run(ChildProcess.Dotnet("Quabble.Headless.dll", ["drive", .. options]), script);
}
