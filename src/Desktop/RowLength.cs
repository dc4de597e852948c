using System.Runtime.InteropServices;

namespace Quabble.Desktop;

/// <summary>
/// Tells the system's OpenGL how many pixels the rows of a picture that it is given hold, so that a part of a wider picture can be put
/// in a texture as it lies in memory. Where the library cannot be reached, nothing is told, and whole rows are given instead.
/// </summary>
internal static unsafe class RowLength
{
    private const int UnpackRowLength = 0x0CF2;

    private static readonly delegate* unmanaged<int, int, void> pixelStore = Find();

    /// <summary>Sets the length of the rows that follow, 0 for rows as long as the area given; false where it cannot be set.</summary>
    public static bool Set(int pixels)
    {
        if (pixelStore is null)
            return false;
        pixelStore(UnpackRowLength, pixels);
        return true;
    }

    private static delegate* unmanaged<int, int, void> Find()
    {
        string library = OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
            : "libGL.so.1";
        return NativeLibrary.TryLoad(library, out nint handle) && NativeLibrary.TryGetExport(handle, "glPixelStorei", out nint address)
            ? (delegate* unmanaged<int, int, void>)address
            : null;
    }
}
