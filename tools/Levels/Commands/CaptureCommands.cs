/*
 * Makes pictures and film material from built level files. Capture opens a window with a scene for
 * one level, while Bars runs in the windowless engine and has Photograph save the pictures. Both
 * get their exit code through Workshop, which prints the errors it expects and returns 1.
 */
using System.CommandLine;
using Quabble.Desktop;

namespace Quabble.Levels;

/// <summary>The commands that make art of built levels: the capture scene in the window, and pictures of every bar.</summary>
internal static class CaptureCommands
{
    public static Command Capture()
    {
        Argument<string> file = new("level") { Description = "A built level file, such as assets/Levels/012-2-cat.txt.", DefaultValueFactory = _ => "" };
        Command command = new("capture", "Open the capture scene, for filming and stills; Space hides its panel.") { file };
        // Reporting is used instead of Run because Run would start the windowless engine, and this
        // command opens a window.
        command.SetAction(given => Workshop.Reporting(() =>
        {
            using var data = new TemporaryFolder();
            return GameWindow.Run("Quabble capture", data.Path, options =>
            {
                QuabbleGame.Prepare(options with { AssetDirectory = Repository.Assets });
                var level = given.GetRequiredValue(file);
                // No level is passed on as an empty string, since Path.GetFullPath throws on one.
                Scene.Add(CaptureScene.Build(level.Length > 0 ? Path.GetFullPath(level) : ""));
                Log.Written += entry => Console.Write(entry.Level == LogLevel.Info ? entry.Message + "\n" : "");
            });
        }));
        return command;
    }

    public static Command Bars()
    {
        Argument<string> file = new("level") { Description = "A built level file, such as assets/Levels/012-2-cat.txt." };
        Argument<string> folder = new("folder") { Description = "Where the pictures go." };
        Command command = new("bars", "Write a picture of the empty board and one of every bar of a level.") { file, folder };
        command.SetAction(given => Workshop.Run(() => Photograph(given.GetRequiredValue(file), given.GetRequiredValue(folder))));
        return command;
    }

    private static bool Photograph(string file, string folder)
    {
        // A built level file holds encrypted text, so it has to be decrypted before it is parsed.
        var record = LevelData.Parse(AESEncryptionHelper.AESDecryption(File.ReadAllText(file)));
        Workbench.Open(record);
        var camera = Scene.Add(new ScreenshotAllBar(Path.GetFullPath(folder)));
        camera.Screenshots();
        Driver.Until(() => camera.IsDone, "the pictures");
        Console.WriteLine($"{camera.Written.Count} pictures in {folder}");
        // One picture a bar and one of the empty board: a level of 12 bars must give 13, or the
        // command fails.
        return camera.Written.Count == record.bars.Length + 1;
    }
}
