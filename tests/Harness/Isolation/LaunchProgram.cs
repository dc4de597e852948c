/*
 * Reads a LaunchRequest from the file named by the first argument, runs it and replaces the file's
 * content with a LaunchResult. Run puts the engine's start before the method and its quit or kill
 * after it, and turns an exception into a failed result, so that Main can still return Answered.
 * Invoke rebuilds the target with its captured variables, calls the method and saves the variables
 * again.
 */
using System.Reflection;
using Xunit.Sdk;

namespace Quabble.Tests;

/// <summary>The entry point of a launched process: starts the engine, runs the requested method and writes back how it went.</summary>
internal static class LaunchProgram
{
    /// <summary>The exit code of a process that wrote its result, which no accidental early exit gives.</summary>
    public const int Answered = 42;

    private static int Main(string[] arguments)
    {
        LaunchRequest request;
        using (var reader = new BinaryReader(File.OpenRead(arguments[0])))
            request = LaunchRequest.Read(reader);

        var result = Run(request);
        using var writer = new BinaryWriter(File.Create(arguments[0]));
        result.Write(writer);
        return Answered;
    }

    private static LaunchResult Run(LaunchRequest request)
    {
        try
        {
            Driver.Start(new HeadlessOptions(request.DataFolder) { Clock = request.Clock, Seed = request.Seed });
            var captured = Invoke(request);
            if (request.Kill)
                Driver.Kill();
            else
                Driver.Quit();

            Driver.FailOnUnhandledErrors();
            return new LaunchResult(Driver.Now, captured);
        }
        catch (Exception error)
        {
            var message = error is XunitException or DriverException ? error.Message : error.ToString();
            // The line break keeps Failure from being empty even if the exception has no message,
            // since LaunchProcess takes an empty Failure as success.
            return new LaunchResult(request.Clock, "", $"{message}\n{Logged.Tail()}", error.StackTrace ?? "");
        }
    }

    private static string Invoke(LaunchRequest request)
    {
        var type = typeof(LaunchProgram).Assembly.GetType(request.TypeName, throwOnError: true)!;
        var method = (MethodInfo)type.Module.ResolveMethod(request.MethodToken)!;
        var target = method.IsStatic ? null : Activator.CreateInstance(type, nonPublic: true);
        Closure.Restore(target, request.Captured);

        // Without DoNotWrapExceptions a failed assertion would arrive inside a
        // TargetInvocationException, and Run would not recognise it as an XunitException.
        var returned = method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, TestRows.Arguments(method, request.Row), null);
        (returned as Task)?.GetAwaiter().GetResult();
        (target as IDisposable)?.Dispose();
        return Closure.Save(target);
    }
}
