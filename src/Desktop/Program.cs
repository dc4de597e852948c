/*
 * Turns the command line into a data folder and an optional start time for GameWindow.Run, whose
 * result becomes the exit code; mistaken arguments end the program before a window opens.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Quabble.Desktop;
using Quabble.Shell;

Option<string> dataFolder = new("--data-dir")
{
    HelpName = "DIR",
    Description = "The folder for saves, settings and the log",
    DefaultValueFactory = _ => DataFolder.DefaultPath("quabble"),
};
Option<DateTimeOffset?> clock = new("--clock")
{
    HelpName = "ISO-8601",
    Description = "The device's time at launch, which then runs on; its offset is the time zone [default: the system's clock]",
    CustomParser = ParseClock,
};
RootCommand game = new("Quabble: take the screws out and let the bars fall.") { dataFolder, clock };
game.SetAction(line =>
{
    var setTo = line.GetValue(clock);
    return GameWindow.Run("Quabble", line.GetRequiredValue(dataFolder),
        options => QuabbleGame.Launch(setTo is { } start ? options with { Clock = new SetClock(start) } : options));
});

var commandLine = game.Parse(args);
// Checked before Invoke, so only the first mistake is printed and the exit code is 1.
if (commandLine.Errors is [var mistake, ..])
    return GameWindow.Refuse($"{mistake.Message} Try --help.");
return commandLine.Invoke();

static DateTimeOffset? ParseClock(ArgumentResult argument)
{
    string text = argument.Tokens[0].Value;
    // Without an offset the time counts as UTC; 10:00+02:00 keeps its two hours, which SetClock
    // makes the time zone.
    if (!DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var time))
        argument.AddError($"'{text}' is not a time such as 2027-01-15T10:00:00Z.");
    // After a failed parse this is the default value, but the added error stops the launch first.
    return time;
}
