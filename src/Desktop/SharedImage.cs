using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quabble.Desktop;

/// <summary>
/// Shows the window's picture through an image in memory that the X server shares, where the system's OpenGL paints in software.
/// Such a driver shows its own back buffer so anyway, through an image of the whole window, and at a 3840 × 2160 window the back
/// buffer and that image hold 66 MB for a picture that is already in memory. Here the kept picture is painted in the shared image
/// itself, in the window's byte order, and the server copies its changed areas to the window: OpenGL is given nothing to do.
/// Elsewhere, or where the display offers no shared memory, there is none, and OpenGL shows the picture.
/// </summary>
internal sealed unsafe partial class SharedImage : IDisposable
{
    private const string X11 = "libX11.so.6";
    private const string Xext = "libXext.so.6";
    private const string Gl = "libGL.so.1";
    private const string C = "libc";
    private const uint RendererName = 0x1F01;
    private const int ZPixmap = 2;
    private const int InputOutput = 1;
    private const int LeastSignificantFirst = 0;
    private const int PrivateKey = 0;
    private const int CreateOwnerReadWrite = 0x200 | 0x180;
    private const int RemoveId = 0;

    /// <summary>The software drivers that show their pictures through X images themselves.</summary>
    private static readonly string[] SoftwareDrivers = ["llvmpipe", "softpipe", "Software Rasterizer"];

    private static nint earlierHandler;
    private static int sharedMemory = -1;
    private static volatile bool refused;
    private static bool isActive;

    private readonly nint display;
    private readonly nuint window;
    private readonly nint visual;
    private readonly int depth;
    private readonly nint gc;
    private Segment* segment;
    private XImage* image;
    private bool isPending;

    private SharedImage(nint display, nuint window, nint visual, int depth)
    {
        (this.display, this.window, this.visual, this.depth) = (display, window, visual, depth);
        gc = CreateGC(display, window, 0, 0);
    }

    /// <summary>Whether the display has refused the shared image; from then on OpenGL shows the picture.</summary>
    public static bool IsRefused => refused;

    /// <summary>
    /// The shared image for the game's window, if the current OpenGL context paints in software and its display shares memory with
    /// this process. The window is found among the display's windows by the process that made it, as the window library does not say
    /// which it is: OpenGL draws on a drawable of its own over it.
    /// </summary>
    public static SharedImage? ForCurrentWindow()
    {
        if (!OperatingSystem.IsLinux() || refused)
            return null;

        try
        {
            if (Marshal.PtrToStringUTF8(GetString(RendererName)) is not { } driver
                || !Array.Exists(SoftwareDrivers, name => driver.Contains(name, StringComparison.Ordinal)))
                return null;

            nint display = GetCurrentDisplay();
            if (display == 0 || QueryExtension(display, "MIT-SHM", out int major, out _, out _) == 0)
                return null;

            nuint pid = InternAtom(display, "_NET_WM_PID", 1);
            if (pid == 0 || FindWindow(display, DefaultRootWindow(display), pid, levels: 3) is not { } found)
                return null;

            sharedMemory = major;
            if (earlierHandler == 0)
                earlierHandler = (nint)SetErrorHandler(&OnError);
            return new SharedImage(display, found.Window, found.Visual, found.Depth);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Makes the image of a picture of this size, and says whether the display took it.</summary>
    public bool Fit(int width, int height)
    {
        Release();
        if (refused)
            return false;
        var made = CreateImage(display, visual, (uint)depth, ZPixmap, 0, segment = Segment.Make(), (uint)width, (uint)height);
        if (made is null || made->BitsPerPixel != 32 || made->ByteOrder != LeastSignificantFirst
            || (made->RedMask, made->GreenMask, made->BlueMask) != (0xFF0000, 0xFF00, 0xFF))
        {
            image = made;
            return Refuse();
        }

        image = made;
        int id = ShmGet(PrivateKey, (nuint)((long)made->BytesPerLine * height), CreateOwnerReadWrite);
        nint pixels = id < 0 ? -1 : ShmAttach(id, 0, 0);
        if (pixels == -1)
            return Refuse();

        (segment->Id, segment->Address, made->Data) = (id, pixels, pixels);
        isActive = true;
        bool attached = Attach(display, segment) != 0;
        Sync(display, 0);

        // Marked for removal now, the memory goes with the last of this process and the server to let go of it, however they end.
        ShmControl(id, RemoveId, 0);
        return (attached && !refused) || Refuse();
    }

    /// <summary>The image's first pixel, in the window's byte order, blue first; rows follow <see cref="RowBytes"/> apart.</summary>
    public nint Pixels => image->Data;

    public int RowBytes => image->BytesPerLine;

    /// <summary>The byte order of the image's pixels, in Skia's words.</summary>
    public static SKColorType ColorType => SKColorType.Bgra8888;

    /// <summary>Shows an area of the image, given from its top left, at its place in the window.</summary>
    public void Put(SKRectI area, SKPointI corner)
    {
        isPending = true;
        PutImage(display, window, gc, image, area.Left, area.Top, area.Left + corner.X, area.Top + corner.Y, (uint)area.Width, (uint)area.Height, 0);
    }

    /// <summary>Fills an area of the window, given from its top left, with an opaque colour.</summary>
    public void Fill(SKRectI area, Quabble.Engine.Color color)
    {
        var shown = (SKColor)color;
        SetForeground(display, gc, ((nuint)shown.Red << 16) | ((nuint)shown.Green << 8) | shown.Blue);
        FillRectangle(display, window, gc, area.Left, area.Top, (uint)area.Width, (uint)area.Height);
    }

    /// <summary>Sends what was put to the server, which copies it while the next frame is made.</summary>
    public void Flush() => XFlush(display);

    /// <summary>Waits until the server has copied what was last put, so that the image may be written again.</summary>
    public void Wait()
    {
        if (isPending)
            Sync(display, 0);
        isPending = false;
    }

    public void Dispose()
    {
        Release();
        FreeGC(display, gc);
    }

    private static (nuint Window, nint Visual, int Depth)? FindWindow(nint display, nuint parent, nuint pid, int levels)
    {
        nuint* children = null;
        if (levels == 0 || QueryTree(display, parent, out _, out _, &children, out uint count) == 0)
            return null;

        try
        {
            var attributes = stackalloc WindowAttributes[1];
            for (uint i = 0; i < count; i++)
            {
                if (GetWindowAttributes(display, children[i], attributes) != 0 && attributes->Class == InputOutput
                    && IsOfProcess(display, children[i], pid))
                    return (children[i], attributes->Visual, attributes->Depth);
            }

            for (uint i = 0; i < count; i++)
            {
                if (FindWindow(display, children[i], pid, levels - 1) is { } found)
                    return found;
            }

            return null;
        }
        finally
        {
            if (children is not null)
                Free(children);
        }
    }

    private static bool IsOfProcess(nint display, nuint window, nuint pid)
    {
        byte* value = null;
        try
        {
            return GetWindowProperty(display, window, pid, 0, 1, 0, 0, out _, out int format, out nuint items, out _, &value) == 0
                && format == 32 && items == 1 && *(nuint*)value == (nuint)Environment.ProcessId;
        }
        finally
        {
            if (value is not null)
                Free(value);
        }
    }

    private bool Refuse()
    {
        if (!refused)
            Log.Info("The display does not share the window's picture, so OpenGL shows it.");
        refused = true;
        Release();
        return false;
    }

    private void Release()
    {
        Wait();
        if (segment is not null && segment->Address != 0)
        {
            Detach(display, segment);
            Sync(display, 0);
            ShmDetach(segment->Address);
        }

        if (image is not null)
        {
            // The image's pixels are the shared memory, which the library must not free as its own.
            image->Data = 0;
            image->Destroy(image);
        }

        if (segment is not null)
            NativeMemory.Free(segment);
        segment = null;
        image = null;
        isActive = false;
    }

    // The server answers a refused request later, at the next wait. Any other error is the system's business, as it would have been.
    [UnmanagedCallersOnly]
    private static int OnError(nint display, ErrorEvent* error)
    {
        if (isActive && error->RequestCode == sharedMemory)
        {
            refused = true;
            return 0;
        }

        return ((delegate* unmanaged<nint, ErrorEvent*, int>)earlierHandler)(display, error);
    }

    [LibraryImport(Gl, EntryPoint = "glGetString")]
    private static partial nint GetString(uint name);

    [LibraryImport(Gl, EntryPoint = "glXGetCurrentDisplay")]
    private static partial nint GetCurrentDisplay();

    [LibraryImport(X11, EntryPoint = "XDefaultRootWindow")]
    private static partial nuint DefaultRootWindow(nint display);

    [LibraryImport(X11, EntryPoint = "XQueryExtension", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int QueryExtension(nint display, string name, out int major, out int firstEvent, out int firstError);

    [LibraryImport(X11, EntryPoint = "XInternAtom", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nuint InternAtom(nint display, string name, int onlyIfExists);

    [LibraryImport(X11, EntryPoint = "XQueryTree")]
    private static partial int QueryTree(nint display, nuint window, out nuint root, out nuint parent, nuint** children, out uint count);

    [LibraryImport(X11, EntryPoint = "XGetWindowAttributes")]
    private static partial int GetWindowAttributes(nint display, nuint window, WindowAttributes* attributes);

    [LibraryImport(X11, EntryPoint = "XGetWindowProperty")]
    private static partial int GetWindowProperty(nint display, nuint window, nuint property, nint offset, nint length, int delete,
        nuint type, out nuint actualType, out int format, out nuint items, out nuint bytesAfter, byte** value);

    [LibraryImport(X11, EntryPoint = "XFree")]
    private static partial int Free(void* data);

    [LibraryImport(X11, EntryPoint = "XCreateGC")]
    private static partial nint CreateGC(nint display, nuint drawable, nuint mask, nint values);

    [LibraryImport(X11, EntryPoint = "XFreeGC")]
    private static partial int FreeGC(nint display, nint gc);

    [LibraryImport(X11, EntryPoint = "XSetForeground")]
    private static partial int SetForeground(nint display, nint gc, nuint pixel);

    [LibraryImport(X11, EntryPoint = "XFillRectangle")]
    private static partial int FillRectangle(nint display, nuint drawable, nint gc, int x, int y, uint width, uint height);

    [LibraryImport(X11, EntryPoint = "XFlush")]
    private static partial int XFlush(nint display);

    [LibraryImport(X11, EntryPoint = "XSync")]
    private static partial int Sync(nint display, int discard);

    [LibraryImport(X11, EntryPoint = "XSetErrorHandler")]
    private static partial delegate* unmanaged<nint, ErrorEvent*, int> SetErrorHandler(delegate* unmanaged<nint, ErrorEvent*, int> handler);

    [LibraryImport(Xext, EntryPoint = "XShmCreateImage")]
    private static partial XImage* CreateImage(nint display, nint visual, uint depth, int format, nint data, Segment* segment, uint width, uint height);

    [LibraryImport(Xext, EntryPoint = "XShmAttach")]
    private static partial int Attach(nint display, Segment* segment);

    [LibraryImport(Xext, EntryPoint = "XShmDetach")]
    private static partial int Detach(nint display, Segment* segment);

    [LibraryImport(Xext, EntryPoint = "XShmPutImage")]
    private static partial int PutImage(nint display, nuint drawable, nint gc, XImage* image, int fromX, int fromY, int toX, int toY,
        uint width, uint height, int sendEvent);

    [LibraryImport(C, EntryPoint = "shmget")]
    private static partial int ShmGet(int key, nuint size, int flags);

    [LibraryImport(C, EntryPoint = "shmat")]
    private static partial nint ShmAttach(int id, nint address, int flags);

    [LibraryImport(C, EntryPoint = "shmdt")]
    private static partial int ShmDetach(nint address);

    [LibraryImport(C, EntryPoint = "shmctl")]
    private static partial int ShmControl(int id, int command, nint state);

    /// <summary>The shared memory's record, which the image keeps a pointer to, so it lives in memory that does not move.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct Segment
    {
        public nuint Server;
        public int Id;
        public nint Address;
        public int ReadOnly;

        public static Segment* Make() => (Segment*)NativeMemory.AllocZeroed((nuint)sizeof(Segment));
    }

    /// <summary>Xlib's image, as far as it is read here, and the function that frees it.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct XImage
    {
        public int Width;
        public int Height;
        public int XOffset;
        public int Format;
        public nint Data;
        public int ByteOrder;
        public int BitmapUnit;
        public int BitmapBitOrder;
        public int BitmapPad;
        public int Depth;
        public int BytesPerLine;
        public int BitsPerPixel;
        public nuint RedMask;
        public nuint GreenMask;
        public nuint BlueMask;
        public nint ObjectData;
        public delegate* unmanaged<nint, XImage*, int, int, uint, uint, nint> Create;
        public delegate* unmanaged<XImage*, int> Destroy;
    }

    /// <summary>Xlib's window attributes, as far as they are read here; the rest is room.</summary>
    [StructLayout(LayoutKind.Sequential, Size = 136)]
    private struct WindowAttributes
    {
        public int X;
        public int Y;
        public int Width;
        public int Height;
        public int BorderWidth;
        public int Depth;
        public nint Visual;
        public nuint Root;
        public int Class;
    }

    /// <summary>The head of Xlib's error event, as far as it is read here.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct ErrorEvent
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
