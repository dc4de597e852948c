/*
 * Draws the gallery in two roles, chosen by the hidden --entry option. Without it, the process
 * selects entries, starts a child process for each, and gathers the resulting pictures into
 * contact sheets. With it, the process plays that one entry and ends. The two sides share only the
 * picture folder and the exit code, where 0 means success.
 */
using System.CommandLine;
using System.Diagnostics;

namespace Quabble.Headless;

/// <summary>The command line of scripts/gallery. It starts itself again for each entry, so that none sees another's state.</summary>
internal static class GalleryCommand
{
    public static Command Create()
    {
        Argument<string> folder = new("DIR") { Description = "Where the pictures go" };
        Option<string> language = new("--language") { HelpName = "NAME", Description = "The texts' language" };
        language.DefaultValueFactory = _ => "English";
        language.AcceptOnlyFromAmong([.. LocalizationController.ListLanguages]);
        Option<string[]> only = new("--only") { HelpName = "NAME", Description = "Only entries whose name contains this; may be repeated" };
        // Passed by ShootInNewProcess; its presence alone makes the action below choose ShootHere.
        Option<string> entry = new("--entry") { Hidden = true };

        Command command = new("gallery", "Draws and checks all screens and popups, with contact sheets.") { folder, language, only, entry };
        command.SetAction(line => line.GetValue(entry) is { } name
            ? ShootHere(name, line.GetRequiredValue(folder), line.GetRequiredValue(language))
            : ShootAll(line.GetValue(only) ?? [], line.GetRequiredValue(folder), line.GetRequiredValue(language)));
        return command;
    }

    private static int ShootAll(string[] only, string folder, string language)
    {
        // A part may match anywhere in the name, in any case, and one match is enough: "coins"
        // selects Shop-Coins.
        var entries = GalleryEntry.All()
            .Where(entry => only.Length == 0 || only.Any(part => entry.Name.Contains(part, StringComparison.OrdinalIgnoreCase)))
            .ToList();
        if (entries.Count == 0)
            return Fail($"No entry matches. There are: {string.Join(", ", GalleryEntry.All().Select(entry => entry.Name))}");

        try
        {
            Directory.CreateDirectory(folder);
            // Old pictures go first, or an entry that fails before its shot would leave a stale
            // one for the sheets.
            entries.ForEach(entry => File.Delete(entry.PathIn(folder)));
            // Children run in parallel, while AsOrdered keeps the failures in gallery order.
            // ToList makes the query run to its end before the pictures are looked for.
            var failed = entries.AsParallel().AsOrdered().Where(entry => !ShootInNewProcess(entry, folder, language)).ToList();
            // A failed entry can still have a picture, because Shoot saves it before it checks for
            // blemishes.
            var pictures = entries.Select(entry => entry.PathIn(folder)).Where(File.Exists).ToList();
            int sheets = ContactSheets.Write(pictures, folder);
            Console.WriteLine($"{pictures.Count} pictures and {sheets} contact sheets are in {folder}");
            return failed.Count == 0 ? 0 : Fail($"Failed: {string.Join(", ", failed.Select(entry => entry.Name))}");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return Fail(error.Message);
        }
    }

    private static bool ShootInNewProcess(GalleryEntry entry, string folder, string language)
    {
        string host = Environment.ProcessPath!;
        // Under the dotnet host the assembly's path must come first, as in "dotnet <assembly>
        // gallery DIR"; the program's own executable takes the arguments directly.
        string[] program = Path.GetFileNameWithoutExtension(host) == "dotnet" ? [typeof(GalleryCommand).Assembly.Location] : [];
        using var process = Process.Start(host, [.. program, "gallery", folder, "--language", language, "--entry", entry.Name]);
        process.WaitForExit();
        return process.ExitCode == 0;
    }

    private static int ShootHere(string name, string folder, string language)
    {
        try
        {
            GalleryEntry.Named(name).Shoot(folder, language);
            return 0;
        }
        catch (Exception error)
        {
            // A DriverException is reported by its message alone, other exceptions with their type
            // and stack trace.
            return Fail($"{name}: {(error is DriverException ? error.Message : error)}");
        }
    }

    private static int Fail(string message)
    {
        Console.Error.WriteLine(message);
        return 1;
    }
}
