/*
 * Opens designs in a game window for playing, for watching a search and for review. Each command
 * passes Open a function that turns the boards found at a path into a scene. Open prepares the
 * game with the repository's assets first and builds the scene afterwards, inside the window's
 * start-up callback. The player's data goes to a temporary folder that is deleted once the
 * window's run returns.
 */
using System.CommandLine;
using Quabble.Desktop;

namespace Quabble.Levels;

/// <summary>The commands that open a designer's scene in the window.</summary>
internal static class WindowCommands
{
    public static Command Play()
    {
        var file = DesignArgument();
        Option<bool> built = new("--built") { Description = "Play the level file that was last built from it." };
        Command command = new("play", "Play a design in the window.") { file, built };
        // Play takes the first board found, so a folder given here shows one design. The shipped
        // file is read only with --built.
        command.SetAction(given => Open(given.GetRequiredValue(file), boards => given.GetValue(built)
            ? DesignerScenes.PlayBuilt(boards[0].ReadShipped())
            : DesignerScenes.Play(Playable(boards[0]))));
        return command;
    }

    public static Command AutoSolve()
    {
        var file = DesignArgument();
        Option<bool> animate = new("--animate") { Description = "Wait a second after each move and each step back." };
        Command command = new("autosolve", "Watch a naive search of a design; Space makes the next move.") { file, animate };
        command.SetAction(given =>
            Open(given.GetRequiredValue(file), boards => DesignerScenes.Solve(boards[0].Convert(), given.GetValue(animate))));
        return command;
    }

    public static Command Review()
    {
        var path = Workshop.DesignsArgument();
        Command command = new("review", "Show and check designs one after another; the findings are printed.") { path };
        // Reads all designs before the scene is built and does not convert them, so that faults of
        // conversion do not stop a review.
        command.SetAction(given =>
            Open(given.GetRequiredValue(path), boards => DesignerScenes.Review(boards.ConvertAll(board => DesignReader.Read(board.Path)))));
        return command;
    }

    private static Argument<string> DesignArgument() => new("design") { Description = "A design file." };

    /// <summary>
    /// Converts the design and drops the result: a design whose conversion throws does not reach
    /// the scene. The design is then read afresh for playing.
    /// </summary>
    private static LevelDesignNew Playable(BoardFile board)
    {
        board.Convert();
        return DesignReader.Read(board.Path);
    }

    /// <summary>
    /// The scene is built by a callback because reading and converting boards has to wait until
    /// Prepare has run.
    /// </summary>
    private static int Open(string path, Func<List<BoardFile>, Node> buildScene) => Workshop.Reporting(() =>
    {
        using var data = new TemporaryFolder();
        return GameWindow.Run("Quabble level design", data.Path, options =>
        {
            QuabbleGame.Prepare(options with { AssetDirectory = Repository.Assets });
            Scene.Add(buildScene(BoardFile.At(path)));

            // The window prints warnings and errors itself.
            Log.Written += entry => Console.Write(entry.Level == LogLevel.Info ? entry.Message + "\n" : "");
        });
    });
}
