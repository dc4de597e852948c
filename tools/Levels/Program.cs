/*
 * Parses the command line against the subcommands listed here, runs the one that was named and
 * returns its result as the exit code.
 */
using System.CommandLine;
using Quabble.Levels;

RootCommand program = new("Builds, proves and opens Quabble's level designs. docs/levels.md tells how they are written.")
{
    BuildCommand.Create(),
    CheckCommand.Create(),
    SearchCommand.Create(),
    SheetCommand.Create(),
    WindowCommands.Play(),
    WindowCommands.AutoSolve(),
    WindowCommands.Review(),
    CaptureCommands.Capture(),
    CaptureCommands.Bars(),
};
return program.Parse(args).Invoke();
