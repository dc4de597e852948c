using System.Runtime.InteropServices;

namespace Quabble.Desktop;

/// <summary>
/// The C library of Linux keeps the heap pages that are freed for its next allocations, so the pictures of a screen long closed go on
/// holding their memory. Now and then it is asked to give the free pages back.
/// </summary>
internal static partial class NativeHeap
{
    private const float EverySeconds = 10;

    private static float next = EverySeconds;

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

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int Trim(nuint pad);
}
