using System.CommandLine;
using Quabble.Desktop;
using Quabble.Shell;

Option<string> dataFolder = new("--data-dir")
{
    HelpName = "DIR",
    Description = "The folder for saves, settings and the log",
    DefaultValueFactory = _ => DataFolder.DefaultPath("quabble"),
};
RootCommand game = new("Quabble: take the screws out and let the bars fall.") { dataFolder };
game.SetAction(line => GameWindow.Run("Quabble", line.GetRequiredValue(dataFolder), QuabbleGame.Launch));

var commandLine = game.Parse(args);
if (commandLine.Errors is [var mistake, ..])
    return GameWindow.Refuse($"{mistake.Message} Try --help.");
return commandLine.Invoke();
