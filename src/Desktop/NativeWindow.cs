using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using SkiaSharp;

namespace Quabble.Desktop;

/// <summary>The portrait window itself, fitted to the monitor that it opens on.</summary>
internal sealed unsafe class NativeWindow : IDisposable
{
    private const float ShareOfMonitorHeight = 0.88f;
    private const int SmallestHeight = 390;
    private const int IconSide = 128;

    private WindowPlacement? kept;

    /// <param name="placement">Where the player left the window last time; it is used if it still fits a monitor.</param>
    public NativeWindow(string title, WindowPlacement? placement = null)
    {
        // Loaded first, so that its picture is parsed while the window opens.
        var icon = Sprite.Load("brand/icon");
        try
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        }
        catch (DllNotFoundException)
        {
            throw new WindowException($"Quabble's window library does not run on this system ({RuntimeInformation.RuntimeIdentifier}).");
        }

        SoftwareRaster.LimitThreads();
        NativeHeap.MapLargeBlocks();

        // Only macOS measures windows in points. Elsewhere they are in pixels, so fitting the monitor is already sharp.
        var density = OperatingSystem.IsMacOS() ? ConfigFlags.HighDpiWindow : 0;
        Raylib.SetTraceLogCallback(&OnWarning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow | ConfigFlags.HiddenWindow | density);
        Raylib.InitWindow(WidthFor(SmallestHeight), SmallestHeight, title);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(WidthFor(SmallestHeight), SmallestHeight);
        if (placement is not null && MonitorHolding(placement) is { } monitor)
            Restore(kept = placement, monitor);
        else
            FitMonitor(Raylib.GetCurrentMonitor());
        SetIcon(icon);
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
    }

    public void Dispose() => Raylib.CloseWindow();

    /// <summary>Notes the window's place when the player has moved or resized it; a minimised window has no place worth keeping.</summary>
    public void KeepPlacement()
    {
        if (Raylib.IsWindowMinimized() || kept?.IsCurrent == true)
            return;

        kept = WindowPlacement.Current;
        kept.Keep();
    }

    private static int? MonitorHolding(WindowPlacement placement)
    {
        for (int monitor = 0; monitor < Raylib.GetMonitorCount(); monitor++)
        {
            var size = new Vector2(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
            if (placement.Fits(Raylib.GetMonitorPosition(monitor), size, SmallestHeight))
                return monitor;
        }

        return null;
    }

    private static void Restore(WindowPlacement placement, int monitor)
    {
        Raylib.SetWindowSize(placement.Width, placement.Height);
        Raylib.SetWindowPosition(placement.X, placement.Y);
        SyncToMonitor(monitor);
    }

    private static int WidthFor(int height) => (int)MathF.Round(height * Screen.Width / Screen.Height);

    private static void FitMonitor(int monitor)
    {
        var room = new Vector2(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        int height = Math.Max((int)(room.Y * ShareOfMonitorHeight), SmallestHeight);
        var corner = Raylib.GetMonitorPosition(monitor) + (room - new Vector2(WidthFor(height), height)) / 2;
        Raylib.SetWindowSize(WidthFor(height), height);
        Raylib.SetWindowPosition((int)corner.X, (int)corner.Y);
        SyncToMonitor(monitor);
    }

    private static void SyncToMonitor(int monitor)
    {
        // Waiting for a slower monitor would slow the game down with it.
        if (Raylib.GetMonitorRefreshRate(monitor) >= Runtime.TargetFrameRate - 1)
            Raylib.SetWindowState(ConfigFlags.VSyncHint);
    }

    private static void SetIcon(Sprite icon)
    {
        using var bitmap = new SKBitmap(IconSide, IconSide, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(IconSide / icon.Size.X);
        icon.Paint(canvas);
        Raylib.SetWindowIcon(new Raylib_cs.Image
        {
            Data = (void*)bitmap.GetPixels(),
            Width = IconSide,
            Height = IconSide,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        });
    }

    // The library carries on after failing to open a window, and crashes. This warning is the last chance to leave in good order.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnWarning(int level, sbyte* format, sbyte* arguments)
    {
        string warning = new(format);
        if (warning.StartsWith("GLFW: Failed to initialize GLFW", StringComparison.Ordinal))
            Environment.Exit(GameWindow.Refuse("Quabble cannot open its window: there is no display."));
        if (warning.StartsWith("GLFW: Failed to initialize Window", StringComparison.Ordinal))
            Environment.Exit(GameWindow.Refuse("Quabble cannot open its window: the display offers no OpenGL 3.3."));
    }
}
