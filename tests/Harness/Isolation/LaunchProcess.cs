namespace Quabble.Tests;

/// <summary>Runs one launch in a new process, which is what gives it fresh statics and makes a restart a real one.</summary>
internal static class LaunchProcess
{
    private static readonly TimeSpan HangLimit = TimeSpan.FromMinutes(5);

    public static LaunchResult Run(LaunchRequest request)
    {
        var exchange = Path.GetTempFileName();
        try
        {
            using (var writer = new BinaryWriter(File.Create(exchange)))
                request.Write(writer);

            var run = ChildProcess.Run(ChildProcess.Dotnet(typeof(LaunchProcess).Assembly.Location, exchange), limit: HangLimit);
            if (run.ExitCode != LaunchProgram.Answered)
                throw new LaunchFailedException($"The launch died with exit code {run.ExitCode}.\n{run.Output}{run.Errors}");

            using var reader = new BinaryReader(File.OpenRead(exchange));
            var result = LaunchResult.Read(reader) with { Output = run.Output + run.Errors };
            if (result.Failure != "")
                throw new LaunchFailedException($"{result.Failure}\n{result.Output}".TrimEnd(), result.StackTrace);
            return result;
        }
        finally
        {
            File.Delete(exchange);
        }
    }
}
