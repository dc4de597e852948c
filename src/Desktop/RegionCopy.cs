using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quabble.Desktop;

/// <summary>
/// Puts parts of the back buffer on screen without the rest, where the system's OpenGL is an X server's that can copy a region of the
/// back buffer to the window. A frame in which a glint turns then costs the glint's pixels, not the window's. Elsewhere there is none,
/// and every picture is shown whole. Should the server ever refuse a copy, it is not tried again.
/// </summary>
internal sealed unsafe partial class RegionCopy
{
    private const string Gl = "libGL.so.1";
    private const string X11 = "libX11.so.6";
    private const string Extension = "GLX_MESA_copy_sub_buffer";
    private const byte PutImage = 72;
    private const byte ShmPutImage = 3;

    private static nint earlierHandler;
    private static bool isListening;
    private static int sharedMemory = -1;
    private static bool refused;

    private readonly nint display;
    private readonly nint drawable;
    private readonly delegate* unmanaged<nint, nint, int, int, int, int, void> copy;

    private RegionCopy(nint display, nint drawable, nint copy)
    {
        (this.display, this.drawable) = (display, drawable);
        this.copy = (delegate* unmanaged<nint, nint, int, int, int, int, void>)copy;
    }

    /// <summary>Whether the display has refused a copy; from then on every picture is shown whole.</summary>
    public static bool IsRefused => refused;

    /// <summary>The copier for the window whose OpenGL context is current, if its system offers one.</summary>
    public static RegionCopy? ForCurrentWindow()
    {
        if (!OperatingSystem.IsLinux())
            return null;

        try
        {
            nint display = GetCurrentDisplay(), drawable = GetCurrentDrawable();
            if (display == 0 || drawable == 0 || Marshal.PtrToStringUTF8(QueryExtensions(display, DefaultScreen(display))) is not { } all)
                return null;
            nint copy = all.Split(' ').Contains(Extension) ? GetProcAddress("glXCopySubBufferMESA") : 0;
            if (copy == 0)
                return null;

            if (QueryExtension(display, "MIT-SHM", out int major, out _, out _) != 0)
                sharedMemory = major;
            if (!isListening)
                (earlierHandler, isListening) = ((nint)SetErrorHandler(&OnError), true);
            return new RegionCopy(display, drawable, copy);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Shows an area of the back buffer, given from the top left of a window of this height.</summary>
    public void Show(SKRectI area, int height) => copy(display, drawable, area.Left, height - area.Bottom, area.Width, area.Height);

    // The server answers a bad copy later, at some other call. Any other error is the system's business, as it would have been.
    [UnmanagedCallersOnly]
    private static int OnError(nint display, XError* error)
    {
        bool isCopy = error->RequestCode == PutImage || (error->RequestCode == sharedMemory && error->MinorCode == ShmPutImage);
        if (!isCopy)
            return earlierHandler == 0 ? 0 : ((delegate* unmanaged<nint, XError*, int>)earlierHandler)(display, error);

        if (!refused)
            Log.Warning("The display refused to show a part of the window, so the game shows it whole from now on.");
        refused = true;
        return 0;
    }

    [LibraryImport(Gl, EntryPoint = "glXGetCurrentDisplay")]
    private static partial nint GetCurrentDisplay();

    [LibraryImport(Gl, EntryPoint = "glXGetCurrentDrawable")]
    private static partial nint GetCurrentDrawable();

    [LibraryImport(Gl, EntryPoint = "glXQueryExtensionsString")]
    private static partial nint QueryExtensions(nint display, int screen);

    [LibraryImport(Gl, EntryPoint = "glXGetProcAddressARB", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint GetProcAddress(string name);

    [LibraryImport(X11, EntryPoint = "XDefaultScreen")]
    private static partial int DefaultScreen(nint display);

    [LibraryImport(X11, EntryPoint = "XQueryExtension", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int QueryExtension(nint display, string name, out int major, out int firstEvent, out int firstError);

    [LibraryImport(X11, EntryPoint = "XSetErrorHandler")]
    private static partial delegate* unmanaged<nint, XError*, int> SetErrorHandler(delegate* unmanaged<nint, XError*, int> handler);

    /// <summary>The head of Xlib's error event, as far as it is read here.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct XError
    {
        public int Type;
        public nint Display;
        public nuint Resource;
        public nuint Serial;
        public byte ErrorCode;
        public byte RequestCode;
        public byte MinorCode;
    }
}
