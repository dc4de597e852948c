using System.CommandLine;

namespace Quabble.Levels;

/// <summary>What the commands share: the windowless engine, and how a faulty file is reported.</summary>
internal static class Workshop
{
    public static Argument<string> DesignsArgument() =>
        new("designs") { Description = "A design file or a folder of them.", DefaultValueFactory = _ => Repository.Designs };

    /// <summary>Runs a job with a throwaway player, and returns the program's exit code.</summary>
    public static int Run(Func<bool> job)
    {
        using var data = new TemporaryFolder();
        Driver.Start(new HeadlessOptions(data.Path) { AssetFolder = Repository.Assets });
        try
        {
            return Reporting(() => job() ? 0 : 1);
        }
        finally
        {
            Driver.Kill();
        }
    }

    public static int Reporting(Func<int> job)
    {
        try
        {
            return job();
        }
        catch (Exception error) when (error is InvalidDataException or IOException or UnauthorizedAccessException or DriverException)
        {
            Console.Error.WriteLine(error.Message);
            return 1;
        }
    }
}
