/*
 * Builds the level files from the designs, or with --verify compares them with those on disk.
 * Stale files are thrown as an InvalidDataException, which Workshop prints and turns into exit
 * code 1.
 */
using System.CommandLine;

namespace Quabble.Levels;

/// <summary>scripts/levels build.</summary>
internal static class BuildCommand
{
    public static Command Create()
    {
        Option<bool> verify = new("--verify") { Description = "Write nothing, and fail if a level file is stale." };
        Command command = new("build", "Check and convert every design, and write the level files and the level lists.") { verify };
        command.SetAction(given => Workshop.Run(() =>
        {
            var boards = BoardFile.At(Repository.Designs);
            var assets = new LevelAssets(boards);
            if (!given.GetValue(verify))
                Console.WriteLine($"{boards.Count} boards, {assets.WriteTo(Repository.Assets)} files changed");
            else if (assets.StaleIn(Repository.Assets) is [_, ..] stale)
                throw new InvalidDataException($"Stale, so run 'scripts/levels build':\n{string.Join('\n', stale)}");
            // Failures leave as exceptions, so getting here is success, even when no file changed.
            return true;
        }));
        return command;
    }
}
