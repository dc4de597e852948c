using System.Runtime.InteropServices;

namespace Quabble.Desktop;

/// <summary>
/// The software OpenGL that many Linux machines fall back on paints with a thread for every core, and wakes them all for every frame,
/// however little of it changed. A frame of this game repaints a few small areas, which a handful of threads paint as soon, for a
/// fraction of the processor time and of the memory. A count that the player set is left alone.
/// </summary>
internal static partial class SoftwareRaster
{
    private const string ThreadsVariable = "LP_NUM_THREADS";
    private const int Threads = 4;

    /// <summary>Takes effect for the OpenGL contexts made after it, so it comes before the window.</summary>
    public static void LimitThreads()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable(ThreadsVariable) is not null)
            return;

        try
        {
            SetVariable(ThreadsVariable, $"{Math.Min(Threads, Environment.ProcessorCount)}", overwrite: 0);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // Then the driver keeps its own count, which only costs time.
        }
    }

    // The runtime keeps its own copy of the environment; the driver reads the process's.
    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetVariable(string name, string value, int overwrite);
}
