using System.Runtime.InteropServices;

namespace Quabble.Bench;

/// <summary>The processor time that the calling thread has spent, from the system's own clock for it.</summary>
internal static class ThreadProcessorTime
{
    private const int ThreadClock = 3;

    /// <summary>Nanoseconds of processor time on this thread so far; zero where the system has no such clock.</summary>
    public static long Nanoseconds() =>
        OperatingSystem.IsLinux() && clock_gettime(ThreadClock, out var time) == 0 ? (time.Seconds * 1_000_000_000) + time.Nanoseconds : 0;

    [StructLayout(LayoutKind.Sequential)]
    private struct Timespec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int clock_gettime(int clock, out Timespec time);
}
