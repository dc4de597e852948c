using Quabble.Gameplay;
using Raylib_cs;
using SkiaSharp;

namespace Quabble.Desktop;

/// <summary>A Skia surface over the window's own framebuffer.</summary>
internal sealed class WindowSurface : IDisposable
{
    private const uint Rgba8 = 0x8058;
    private const int StencilBits = 8;

    /// <summary>Room for every raster. Left to itself, Skia keeps the textures of pictures long gone until they fill 256 MB.</summary>
    private const long TextureBudgetBytes = 32 << 20;

    private readonly GRGlInterface? gl = GRGlInterface.Create();
    private readonly GRContext context;
    private readonly Task parsing = SvgFile.ParseAhead(except: BarShape.Folder);
    private readonly Rehearsal rehearsal = new();
    private GRBackendRenderTarget? target;
    private SKSurface? surface;

    public WindowSurface()
    {
        context = (gl is null ? null : GRContext.CreateGl(gl)) ?? throw new WindowException("The graphics driver's OpenGL cannot be used.");
        context.SetResourceCacheLimit(TextureBudgetBytes);
    }

    /// <summary>Whether the art is parsed and the driver's programs are compiled, which is well within the loading screen's time.</summary>
    public bool IsWarm => rehearsal.IsOver;

    /// <summary>The window's size in device pixels.</summary>
    public static SKSizeI Size => new(Math.Max(1, Raylib.GetRenderWidth()), Math.Max(1, Raylib.GetRenderHeight()));

    /// <summary>Draws the scene and puts it on screen.</summary>
    public void Present()
    {
        var size = Size;
        if (surface is null || target?.Size != size)
        {
            Release();
            context.ResetContext();
            target = new GRBackendRenderTarget(size.Width, size.Height, 0, StencilBits, new GRGlFramebufferInfo(0, Rgba8));
            surface = SKSurface.Create(context, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }

        // Not from the first frame on: the title's entrance should not stutter for it.
        if (parsing.IsCompleted && !rehearsal.IsOver)
            rehearsal.Step(surface.Canvas);

        Renderer.Draw(surface.Canvas, size.Width, size.Height);
        context.Flush();
        Raylib.SwapScreenBuffer();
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
        surface?.Dispose();
        target?.Dispose();
    }
}
