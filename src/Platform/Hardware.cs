using System.Runtime.InteropServices;

namespace Quabble.Platform;

/// <summary>The facts about this machine that analytics reports.</summary>
public static class Hardware
{
    /// <summary>A desktop window's nominal density; the real one is not known below the window layer.</summary>
    public const int ScreenDpi = 96;

    public static long MemoryMegabytes => GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20;

    public static string Processor => RuntimeInformation.OSArchitecture.ToString();

    /// <summary>The size of the drive that holds the player's files, or 0 when it cannot be told.</summary>
    public static long StorageGibibytes
    {
        get
        {
            try
            {
                return DataFolder.Root is { } root ? new DriveInfo(root).TotalSize >> 30 : 0;
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
            {
                return 0;
            }
        }
    }
}
