using System.Runtime.InteropServices;
using Quabble.Gameplay;
using Raylib_cs;
using SkiaSharp;

namespace Quabble.Desktop;

/// <summary>A Skia surface over the window's own framebuffer.</summary>
internal sealed partial class WindowSurface : IDisposable
{
    private const uint Rgba8 = 0x8058;
    private const uint Texture2D = 0x0DE1;
    private const uint ReadFramebuffer = 0x8CA8;
    private const uint DrawFramebuffer = 0x8CA9;
    private const int ColorBufferBit = 0x4000;
    private const int StencilBits = 8;

    /// <summary>
    /// Room for the rasters' textures, in whole canvases' worth of pixels. Left to itself, Skia keeps the textures of pictures long
    /// gone until they fill 256 MB.
    /// </summary>
    private const int CanvasesOfTextures = 16;

    /// <summary>
    /// Shown in parts, a window that another one covered for a moment would keep the marks of it where nothing changes. So it is
    /// shown whole now and then, whatever changed.
    /// </summary>
    private const int WholeEveryFrames = 60;

    private readonly GRGlInterface? gl = GRGlInterface.Create();
    private readonly GRContext context;
    private readonly Task parsing = SvgFile.ParseAhead(except: BarShape.Folder);
    private readonly Rehearsal rehearsal = new();
    private readonly RegionCopy? regions = RegionCopy.ForCurrentWindow();
    private GRBackendRenderTarget? target;
    private SKSurface? surface;
    private int sinceWhole;
    private bool wasRefused;

    /// <summary>The picture as it stands, kept between frames so that only what changes in it is painted again.</summary>
    private SKSurface? kept;

    /// <summary>The texture that holds the kept picture, and a framebuffer to copy it from; zero where Skia keeps it itself.</summary>
    private (uint Texture, uint Framebuffer) store;

    public WindowSurface()
    {
        context = (gl is null ? null : GRContext.CreateGl(gl)) ?? throw new WindowException("The graphics driver's OpenGL cannot be used.");
    }

    /// <summary>Whether the art is parsed and the driver's programs are compiled, which is well within the loading screen's time.</summary>
    public bool IsWarm => rehearsal.IsOver;

    /// <summary>Shows the kept picture again at the next frame, for a window that the system may have drawn over.</summary>
    public bool RepaintRequested { get; set; }

    /// <summary>The window's size in device pixels.</summary>
    public static SKSizeI Size => new(Math.Max(1, Raylib.GetRenderWidth()), Math.Max(1, Raylib.GetRenderHeight()));

    /// <summary>Paints what changed in the scene and puts the picture on screen; a frame that changed nothing shows nothing.</summary>
    /// <param name="everything">Paints and shows the whole picture, as the benchmark's yardstick does.</param>
    /// <returns>Whether a picture was shown.</returns>
    public bool Present(bool everything = false)
    {
        var size = Size;
        bool isNew = surface is null || target?.Size != size;
        if (isNew)
        {
            Release();
            context.ResetContext();
            target = new GRBackendRenderTarget(size.Width, size.Height, 0, StencilBits, new GRGlFramebufferInfo(0, Rgba8));
            surface = SKSurface.Create(context, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
            kept = Keep(size);
            var canvas = Renderer.FitPicturesTo(size.Width, size.Height);
            context.SetResourceCacheLimit((long)(canvas.X * canvas.Y) * 4 * CanvasesOfTextures);
        }

        // Not from the first frame on: the title's entrance should not stutter for it. Its marks are painted over at once.
        bool isRehearsing = parsing.IsCompleted && !rehearsal.IsOver;
        if (isRehearsing)
            rehearsal.Step(surface!.Canvas);

        // A refused copy left its area out of date.
        if (RegionCopy.IsRefused && !wasRefused)
            (RepaintRequested, wasRefused) = (true, true);

        bool changed = Renderer.DrawChanges(kept!.Canvas, size.Width, size.Height, everything || isNew);
        if (!changed && !isRehearsing && !RepaintRequested)
            return false;

        bool inParts = regions is not null && store.Framebuffer != 0 && !wasRefused && !isNew && !everything
            && !isRehearsing && !RepaintRequested && ++sinceWhole < WholeEveryFrames;
        RepaintRequested = false;
        if (store.Framebuffer == 0)
            surface!.Canvas.DrawSurface(kept, 0, 0);
        context.Flush();
        if (inParts)
        {
            // Each show makes the driver finish what it was given, so every copy is given first.
            var areas = Renderer.ChangedAreas;
            for (int i = 0; i < areas.Count; i++)
                Copy(areas[i], size.Height);
            for (int i = 0; i < areas.Count; i++)
                regions!.Show(areas[i], size.Height);
        }
        else
        {
            if (store.Framebuffer != 0)
                Copy(new SKRectI(0, 0, size.Width, size.Height), size.Height);
            Raylib.SwapScreenBuffer();
            sinceWhole = 0;
        }

        context.ResetContext();
        return true;
    }

    public void Dispose()
    {
        Release();
        context.AbandonContext(releaseResources: true);
        context.Dispose();
        gl?.Dispose();
    }

    /// <summary>Copies a rectangle of the read framebuffer to the draw framebuffer; the corners are given as x0, y0, x1, y1.</summary>
    [LibraryImport("raylib", EntryPoint = "rlBlitFramebuffer")]
    private static partial void BlitFramebuffer(int x0, int y0, int x1, int y1, int toX0, int toY0, int toX1, int toY1, int mask);

    private void Release()
    {
        kept?.Dispose();
        surface?.Dispose();
        target?.Dispose();
        if (store.Framebuffer != 0)
            Rlgl.UnloadFramebuffer(store.Framebuffer);
        if (store.Texture != 0)
            Rlgl.UnloadTexture(store.Texture);
        (kept, surface, target, store) = (null, null, null, default);
    }

    /// <summary>
    /// Keeps the picture in a texture of our own, laid out as the window is, bottom row first, so that any part of it can be copied to
    /// the window as it stands. Where that cannot be had, Skia keeps it, and it is drawn on the window whole.
    /// </summary>
    private unsafe SKSurface Keep(SKSizeI size)
    {
        uint texture = Rlgl.LoadTexture(null, size.Width, size.Height, PixelFormat.UncompressedR8G8B8A8, 1);
        uint framebuffer = texture == 0 ? 0 : Rlgl.LoadFramebuffer();
        if (framebuffer != 0)
            Rlgl.FramebufferAttach(framebuffer, texture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);

        context.ResetContext();
        if (framebuffer != 0 && Rlgl.FramebufferComplete(framebuffer))
        {
            using var backend = new GRBackendTexture(size.Width, size.Height, false, new GRGlTextureInfo(Texture2D, texture, Rgba8));
            if (SKSurface.Create(context, backend, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888) is { } own)
            {
                store = (texture, framebuffer);
                return own;
            }
        }

        if (framebuffer != 0)
            Rlgl.UnloadFramebuffer(framebuffer);
        if (texture != 0)
            Rlgl.UnloadTexture(texture);
        return SKSurface.Create(context, budgeted: true, new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888));
    }

    /// <summary>Copies an area of the kept picture, given from the top left, to the window's back buffer.</summary>
    private void Copy(SKRectI area, int height)
    {
        int bottom = height - area.Bottom, top = height - area.Top;
        Rlgl.DisableScissorTest();
        Rlgl.BindFramebuffer(ReadFramebuffer, store.Framebuffer);
        Rlgl.BindFramebuffer(DrawFramebuffer, 0);
        BlitFramebuffer(area.Left, bottom, area.Right, top, area.Left, bottom, area.Right, top, ColorBufferBit);
        Rlgl.BindFramebuffer(ReadFramebuffer, 0);
    }
}
