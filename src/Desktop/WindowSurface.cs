using Quabble.Gameplay;
using Raylib_cs;
using SkiaSharp;

namespace Quabble.Desktop;

/// <summary>A Skia surface over the window's own framebuffer.</summary>
internal sealed class WindowSurface : IDisposable
{
    private const uint Rgba8 = 0x8058;
    private const int StencilBits = 8;

    /// <summary>
    /// Room for the rasters' textures, in whole canvases' worth of pixels. Left to itself, Skia keeps the textures of pictures long
    /// gone until they fill 256 MB.
    /// </summary>
    private const int CanvasesOfTextures = 16;

    private readonly GRGlInterface? gl = GRGlInterface.Create();
    private readonly GRContext context;
    private readonly Task parsing = SvgFile.ParseAhead(except: BarShape.Folder);
    private readonly Rehearsal rehearsal = new();
    private GRBackendRenderTarget? target;
    private SKSurface? surface;

    /// <summary>The picture as it stands, kept between frames so that only what changes in it is painted again.</summary>
    private SKSurface? kept;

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
            kept = SKSurface.Create(context, budgeted: true, new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888));
            var canvas = Renderer.FitPicturesTo(size.Width, size.Height);
            context.SetResourceCacheLimit((long)(canvas.X * canvas.Y) * 4 * CanvasesOfTextures);
        }

        // Not from the first frame on: the title's entrance should not stutter for it. Its marks are painted over at once.
        bool isRehearsing = parsing.IsCompleted && !rehearsal.IsOver;
        if (isRehearsing)
            rehearsal.Step(surface!.Canvas);

        bool changed = Renderer.DrawChanges(kept!.Canvas, size.Width, size.Height, everything || isNew);
        if (!changed && !isRehearsing && !RepaintRequested)
            return false;

        RepaintRequested = false;
        surface!.Canvas.DrawSurface(kept, 0, 0);
        context.Flush();
        Raylib.SwapScreenBuffer();
        return true;
    }

    public void Dispose()
    {
        Release();
        context.AbandonContext(releaseResources: true);
        context.Dispose();
        gl?.Dispose();
    }

    private void Release()
    {
        kept?.Dispose();
        surface?.Dispose();
        target?.Dispose();
    }
}
