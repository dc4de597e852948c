using System.Runtime.InteropServices;
using Quabble.Gameplay;
using Raylib_cs;
using SkiaSharp;

namespace Quabble.Desktop;

/// <summary>
/// The window's picture, kept in memory between frames and painted there by Skia, of which each frame puts the changed parts on the
/// window through a texture. The system's OpenGL only copies pixels: it compiles no programs and keeps no pictures of its own. Both
/// the picture and the texture hold only the canvas's part of the window; the window beside it is cleared to the backdrop's colour.
/// </summary>
internal sealed partial class WindowSurface : IDisposable
{
    private const uint ReadFramebuffer = 0x8CA8;
    private const uint DrawFramebuffer = 0x8CA9;
    private const int ColorBufferBit = 0x4000;

    /// <summary>
    /// Shown in parts, a window that another one covered for a moment would keep the marks of it where nothing changes. So it is
    /// shown whole now and then, whatever changed.
    /// </summary>
    private const int WholeEveryFrames = 60;

    /// <summary>
    /// A window that the system has not put on screen yet loses what it is shown, so its first frames are shown whole, changed or not.
    /// </summary>
    private const int FirstWholeFrames = 60;

    private readonly Task parsing = SvgFile.ParseAhead(except: BarShape.Folder);
    private readonly RegionCopy? regions = RegionCopy.ForCurrentWindow();
    private SKSizeI size;
    private Quabble.Engine.Color sides;
    private int sinceWhole;
    private int sinceNew;
    private bool wasRefused;

    /// <summary>The picture as it stands, top row first, kept between frames so that only what changes in it is painted again.</summary>
    private KeptFrame? kept;

    /// <summary>A texture that holds what the window shows of the kept picture, and a framebuffer to copy it from.</summary>
    private (uint Texture, uint Framebuffer) store;

    /// <summary>Whether the art is parsed, which is well within the loading screen's time.</summary>
    public bool IsWarm => parsing.IsCompleted;

    /// <summary>Shows the kept picture again at the next frame, for a window that the system may have drawn over.</summary>
    public bool RepaintRequested { get; set; }

    /// <summary>The window's size in device pixels.</summary>
    public static SKSizeI Size => new(Math.Max(1, Raylib.GetRenderWidth()), Math.Max(1, Raylib.GetRenderHeight()));

    /// <summary>Paints what changed in the scene and puts the picture on screen; a frame that changed nothing shows nothing.</summary>
    /// <param name="everything">Paints and shows the whole picture, as the benchmark's yardstick does.</param>
    /// <returns>Whether a picture was shown.</returns>
    public bool Present(bool everything = false)
    {
        bool isNew = kept is null || size != Size;
        if (isNew)
        {
            Release();
            size = Size;
            kept = KeptFrame.OfCanvasIn(size.Width, size.Height);
            store = Store(new SKSizeI(kept.Width, kept.Height));
            sinceNew = 0;
            Renderer.FitPicturesTo(size.Width, size.Height);
        }

        // A refused copy left its area out of date.
        if (RegionCopy.IsRefused && !wasRefused)
            (RepaintRequested, wasRefused) = (true, true);

        // The window beside the canvas shows the backdrop's colour, cleared only when the whole window is shown.
        RepaintRequested |= sides != Renderer.Backdrop;

        NativeHeap.TrimNowAndThen();
        bool changed = Renderer.DrawChanges(kept!, everything || isNew);
        RepaintRequested |= ++sinceNew <= FirstWholeFrames;
        if (!changed && !RepaintRequested)
            return false;

        bool inParts = regions is not null && !wasRefused && !isNew && !everything && !RepaintRequested && ++sinceWhole < WholeEveryFrames;
        RepaintRequested = false;
        var whole = new SKRectI(0, 0, kept!.Width, kept.Height);
        var areas = Renderer.ChangedAreas;
        if (everything || isNew)
            Upload(whole);
        else
        {
            for (int i = 0; i < areas.Count; i++)
                Upload(areas[i]);
        }

        if (inParts)
        {
            // Each show makes the driver finish what it was given, so every copy is given first.
            for (int i = 0; i < areas.Count; i++)
                Copy(areas[i]);
            for (int i = 0; i < areas.Count; i++)
                regions!.Show(InWindow(areas[i]), size.Height);
        }
        else
        {
            ClearSides();
            Copy(whole);
            Raylib.SwapScreenBuffer();
            sinceWhole = 0;
        }

        return true;
    }

    public void Dispose() => Release();

    /// <summary>Copies a rectangle of the read framebuffer to the draw framebuffer; the corners are given as x0, y0, x1, y1.</summary>
    [LibraryImport("raylib", EntryPoint = "rlBlitFramebuffer")]
    private static partial void BlitFramebuffer(int x0, int y0, int x1, int y1, int toX0, int toY0, int toX1, int toY1, int mask);

    private static unsafe (uint Texture, uint Framebuffer) Store(SKSizeI size)
    {
        uint texture = Rlgl.LoadTexture(null, size.Width, size.Height, PixelFormat.UncompressedR8G8B8A8, 1);
        uint framebuffer = texture == 0 ? 0 : Rlgl.LoadFramebuffer();
        if (framebuffer != 0)
            Rlgl.FramebufferAttach(framebuffer, texture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        if (framebuffer != 0 && Rlgl.FramebufferComplete(framebuffer))
            return (texture, framebuffer);

        if (framebuffer != 0)
            Rlgl.UnloadFramebuffer(framebuffer);
        if (texture != 0)
            Rlgl.UnloadTexture(texture);
        throw new WindowException("The graphics driver's OpenGL cannot hold the window's picture.");
    }

    private void Release()
    {
        kept?.Dispose();
        if (store.Framebuffer != 0)
            Rlgl.UnloadFramebuffer(store.Framebuffer);
        if (store.Texture != 0)
            Rlgl.UnloadTexture(store.Texture);
        (kept, store) = (null, default);
    }

    /// <summary>Puts the rows of the kept picture that an area spans in the texture: whole rows lie together in memory.</summary>
    private unsafe void Upload(SKRectI area)
    {
        byte* rows = (byte*)kept!.Pixels + ((long)area.Top * kept.RowBytes);
        Rlgl.UpdateTexture(store.Texture, 0, area.Top, kept.Width, area.Height, PixelFormat.UncompressedR8G8B8A8, rows);
    }

    /// <summary>An area of the kept picture in window pixels from the window's top left.</summary>
    private SKRectI InWindow(SKRectI area)
    {
        area.Offset(kept!.Area.Left, kept.Area.Top);
        return area;
    }

    /// <summary>Fills the whole back buffer with the backdrop's colour, which shows beside the canvas, before the picture goes over it.</summary>
    private void ClearSides()
    {
        sides = Renderer.Backdrop;
        if (kept!.Area.Size == size)
            return;

        // The picture beside which it shows holds its colours multiplied by their opacity.
        var colour = SKPMColor.PreMultiply(sides);
        Rlgl.DisableScissorTest();
        Rlgl.ClearColor(colour.Red, colour.Green, colour.Blue, colour.Alpha);
        Rlgl.ClearScreenBuffers();
    }

    /// <summary>
    /// Copies an area of the texture, given from the kept picture's top left, to its place in the window's back buffer. The texture
    /// holds the top row first and the window the bottom row, so the copy turns it over.
    /// </summary>
    private void Copy(SKRectI area)
    {
        int height = size.Height;
        var to = InWindow(area);
        Rlgl.DisableScissorTest();
        Rlgl.BindFramebuffer(ReadFramebuffer, store.Framebuffer);
        Rlgl.BindFramebuffer(DrawFramebuffer, 0);
        BlitFramebuffer(area.Left, area.Top, area.Right, area.Bottom, to.Left, height - to.Top, to.Right, height - to.Bottom, ColorBufferBit);
        Rlgl.BindFramebuffer(ReadFramebuffer, 0);
    }
}
