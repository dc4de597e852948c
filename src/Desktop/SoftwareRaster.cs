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

    /// <summary>
    /// Lets go of the pages of the compiler that the software OpenGL makes its shaders with, once the window shows its picture through
    /// an image that it shares with the display and gives OpenGL nothing more. Loading the compiler's library touches some 36 MB of its
    /// code, which stayed in the game's memory for the whole session though none of it runs again: in a window filling a 3840 × 2160
    /// monitor it was an eighth of the busiest board's peak. Only code read straight from the file is let go, never pages that the
    /// loader wrote to; should the driver compile again after all, the pages it needs come back from the file.
    /// </summary>
    public static void LetGoOfTheCompiler()
    {
        if (!OperatingSystem.IsLinux())
            return;

        try
        {
            foreach (string line in File.ReadLines("/proc/self/maps"))
            {
                // start-end perms offset device inode path
                string[] fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
                if (fields.Length < 6 || fields[1] != "r-xp" || !Path.GetFileName(fields[5]).StartsWith(CompilerLibrary, StringComparison.Ordinal))
                    continue;

                string[] range = fields[0].Split('-');
                nint start = (nint)Convert.ToInt64(range[0], 16);
                nint end = (nint)Convert.ToInt64(range[1], 16);
                Advise(start, (nuint)(end - start), DontNeed);
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or FormatException
            or DllNotFoundException or EntryPointNotFoundException)
        {
            // The pages then stay, which costs only memory.
        }
    }

    /// <summary>The library of the compiler that the software OpenGL of Linux builds its shaders with.</summary>
    private const string CompilerLibrary = "libLLVM";

    /// <summary>The system's advice that a range of pages is not needed: pages read from a file are read from it again if used.</summary>
    private const int DontNeed = 4;

    [LibraryImport("libc", EntryPoint = "madvise")]
    private static partial int Advise(nint start, nuint length, int advice);

    // The runtime keeps its own copy of the environment; the driver reads the process's.
    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetVariable(string name, string value, int overwrite);
}
