/*
 * Dispatches the arguments to a subcommand, whose result becomes the exit code.
 */
using System.CommandLine;
using Quabble.Headless;

RootCommand program = new("Runs Quabble without a window.") { DriveCommand.Create(), GalleryCommand.Create() };
return program.Parse(args).Invoke();
