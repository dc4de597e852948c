/*
 * Passes the request and the result through one temporary file, whose path the child process gets
 * as an argument. The child overwrites the request with its result, and its exit code tells
 * whether it got that far. Failures of either kind leave Run as a LaunchFailedException.
 */
namespace Quabble.Tests;

/// <summary>Runs one launch in a new process, which is what gives it fresh statics and makes a restart a real one.</summary>
internal static class LaunchProcess
{
    public static LaunchResult Run(LaunchRequest request, Dictionary<string, string> variables)
    {
        var exchange = Path.GetTempFileName();
        try
        {
            // The block closes the file, and so flushes it, before the child opens it.
            using (var writer = new BinaryWriter(File.Create(exchange)))
                request.Write(writer);

            var start = ChildProcess.Dotnet(typeof(LaunchProcess).Assembly.Location, exchange);
            foreach (var (name, value) in variables)
                start.Environment[name] = value;

            var run = ChildProcess.Run(start);
            // With another exit code the file may still hold the request, so it is not read as a
            // result.
            if (run.ExitCode != LaunchProgram.Answered)
                throw new LaunchFailedException($"The launch died with exit code {run.ExitCode}.\n{run.Output}{run.Errors}");

            // Closes on leaving the try block, before the finally block deletes the file.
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
