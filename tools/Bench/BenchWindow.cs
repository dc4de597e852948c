namespace Quabble.Bench;

/// <summary>
/// A size of the game's window, and of the monitor that it opens on. The small one is the window that the game opens by itself on
/// the benchmark's monitor; the large ones fill a monitor, as a player who maximises it has them. Figures taken in a large window
/// are named with its height, such as level_ms_1080p.
/// </summary>
internal sealed record BenchWindow(int Width, int Height, int MonitorWidth, int MonitorHeight, string Suffix)
{
    /// <summary>On a monitor of this height the game opens its window at 486 × 1053, taking 88 % of it.</summary>
    private const int SmallMonitor = 1197;

    public static readonly BenchWindow Small =
        new((int)MathF.Round(1053 * Screen.Width / Screen.Height), 1053, SmallMonitor, SmallMonitor, "");

    public static readonly BenchWindow FullHd = new(1920, 1080, 1920, 1080, "_1080p");

    public static readonly BenchWindow Ultra = new(3840, 2160, 3840, 2160, "_2160p");

    public static readonly BenchWindow[] Large = [FullHd, Ultra];

    public static BenchWindow[] All => [Small, .. Large];

    public Vector2 Size => new(Width, Height);

    /// <summary>Where the game's canvas lies in the window: a canvas pixel's place in window pixels.</summary>
    public Vector2 ToWindow(Vector2 canvasPixel) => Size / 2 + (canvasPixel - Screen.Size / 2) * Screen.ScaleIn(Size);
}
