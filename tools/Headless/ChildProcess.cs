using System.Diagnostics;

namespace Quabble.Headless;

/// <summary>A program that was run to its end.</summary>
public sealed record ChildProcess(int ExitCode, string Output, string Errors)
{
    private static readonly TimeSpan HangLimit = TimeSpan.FromMinutes(5);

    /// <summary>Describes a run of a .NET program; a bare file name means one that is built next to this one.</summary>
    public static ProcessStartInfo Dotnet(string assembly, params string[] arguments)
    {
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var start = new ProcessStartInfo(host, [Path.Combine(AppContext.BaseDirectory, assembly), .. arguments]);
        start.Environment["DOTNET_EnableDiagnostics"] = "0";
        return start;
    }

    public static ChildProcess Run(ProcessStartInfo start, string input = "")
    {
        start.RedirectStandardInput = start.RedirectStandardOutput = start.RedirectStandardError = true;
        using var process = Process.Start(start)!;
        var output = ReadAll(process.StandardOutput);
        var errors = ReadAll(process.StandardError);
        process.StandardInput.Write(input);
        process.StandardInput.Close();
        if (!process.WaitForExit(HangLimit))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The program hung and was killed.\n{output.Result}{errors.Result}");
        }

        return new ChildProcess(process.ExitCode, output.Result, errors.Result);
    }

    // On a thread of its own: the pool's threads may all be busy waiting for other processes.
    private static Task<string> ReadAll(StreamReader reader) => Task.Factory.StartNew(reader.ReadToEnd, TaskCreationOptions.LongRunning);
}
