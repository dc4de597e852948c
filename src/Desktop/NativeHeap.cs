using System.Runtime.InteropServices;

namespace Quabble.Desktop;

/// <summary>
/// The C library of Linux keeps the heap pages that are freed for its next allocations, so the pictures of a screen long closed go on
/// holding their memory. Now and then it is asked to give the free pages back.
/// </summary>
internal static partial class NativeHeap
{
    private const float EverySeconds = 10;

    /// <summary>The C library's option for the size from which a block is mapped from the system on its own.</summary>
    private const int MapThresholdOption = -3;

    /// <summary>Its default: a picture's pixels, or a frame's recording, of more than this are mapped on their own.</summary>
    private const int MapThresholdBytes = 128 * 1024;

    private static float next = EverySeconds;

    /// <summary>
    /// Keeps blocks larger than a small picture out of the heap. Left to itself, the C library raises that size to that of each such
    /// block freed, up to 32 MB, and then takes the next ones from the heap, where they stay when freed until the pages are given
    /// back: in a window filling a large monitor, whose pictures are many times the default, the heap so grew by 15 to 20 MB of
    /// pictures let go between two trims. Set, the size stays put, and a picture's memory goes back to the system as soon as it is
    /// let go. Its pages come from the system cleared, as a new picture's must be.
    /// </summary>
    public static void MapLargeBlocks()
    {
        if (!OperatingSystem.IsLinux())
            return;

        try
        {
            SetOption(MapThresholdOption, MapThresholdBytes);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // A C library without it sizes its heap in its own way.
        }
    }

    public static void TrimNowAndThen()
    {
        if (!OperatingSystem.IsLinux() || Time.Real < next)
            return;

        next = Time.Real + EverySeconds;
        try
        {
            Trim(0);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // A C library without it gives pages back by itself.
            next = float.PositiveInfinity;
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int Trim(nuint pad);
}
