/*
 * Builds the drive command, which plays the game without a window from the commands on standard
 * input. The action turns the parsed options into HeadlessOptions, and Run takes the game from its
 * start to an exit code. Driver.Start has to come before DriveScript.Play, whose loop reads
 * nothing unless the driver is running.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Quabble.Headless;

/// <summary>The command line of scripts/drive.</summary>
internal static class DriveCommand
{
    public static Command Create()
    {
        Option<string> dataFolder = new("--data-dir") { HelpName = "DIR", Description = "The data folder [default: a temporary one]" };
        // The default is written here, since the help would print it in the culture's own order of day and month.
        Option<DateTimeOffset?> clock = new("--clock")
        {
            HelpName = "ISO-8601",
            Description = $"The time at launch; its offset is the time zone [default: {HeadlessOptions.DefaultClock:yyyy-MM-ddTHH:mm:ssZ}]",
            CustomParser = ParseClock,
        };
        Option<int> seed = new("--seed")
        {
            HelpName = "N",
            Description = "The seed of the random source",
            DefaultValueFactory = _ => HeadlessOptions.DefaultSeed,
        };

        Command command = new("drive", $"Plays the game from commands on standard input, one a line:\n{DriveScript.Usage}")
        {
            dataFolder, clock, seed,
        };
        command.SetAction(line =>
        {
            // Made even when --data-dir names a folder, and disposed only after Run returns, since
            // the game may keep its data there until then.
            using var temporary = new TemporaryFolder();
            return Run(new HeadlessOptions(line.GetValue(dataFolder) ?? temporary.Path)
            {
                Clock = line.GetValue(clock) ?? HeadlessOptions.DefaultClock,
                Seed = line.GetValue(seed),
            });
        });
        return command;
    }

    private static int Run(HeadlessOptions options)
    {
        try
        {
            Driver.Start(options);
            Driver.Launch();
            DriveScript.Play(Console.In);
            // Play has ended the game by now; an error that was logged without stopping a command
            // still makes the exit code 1.
            Driver.FailOnUnhandledErrors();
            return 0;
        }
        catch (Exception error) when (error is DriverException or DataFolderException)
        {
            Console.Error.WriteLine(error.Message);
            return 1;
        }
    }

    /// <summary>
    /// A time without an offset counts as UTC, while 2025-06-11T14:00:00+02:00 keeps its two hours.
    /// Null, which selects the default clock, comes from leaving the option out.
    /// </summary>
    private static DateTimeOffset? ParseClock(ArgumentResult argument)
    {
        string text = argument.Tokens[0].Value;
        if (!DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var time))
            argument.AddError($"'{text}' is not a time such as 2025-06-11T12:00:00Z.");
        return time;
    }
}
