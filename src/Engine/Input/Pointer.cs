namespace Quabble.Engine;

/// <summary>The finger. A host reports it; the game can read it even while the <see cref="EventSystem"/> is off.</summary>
public static class Pointer
{
    // One change of the button is taken a frame, so a press and a release that arrive together are both seen.
    private static readonly Queue<(Vector2 Pixel, bool Down)> Changes = new();
    private static Vector2 reportedPixel;
    private static bool reportedDown;
    private static float reportedWheel;
    private static bool wasDown;

    /// <summary>In canvas pixels from the top left.</summary>
    public static Vector2 Pixel { get; private set; }

    /// <summary>The point of the board under the finger, in world units.</summary>
    public static Vector2 Position => Camera.PixelToWorld(Pixel);

    public static bool IsDown { get; private set; }

    public static bool WentDown { get; private set; }

    public static bool WentUp { get; private set; }

    /// <summary>This frame's wheel notches; positive is away from the player.</summary>
    public static float Wheel { get; private set; }

    public static void Report(Vector2 pixel, bool down)
    {
        if (down != reportedDown)
            Changes.Enqueue((pixel, down));
        (reportedPixel, reportedDown) = (pixel, down);
    }

    public static void ReportWheel(float notches) => reportedWheel += notches;

    internal static void BeginFrame()
    {
        (Pixel, IsDown) = Changes.TryDequeue(out var change) ? change : (reportedPixel, wasDown);
        (WentDown, WentUp) = (IsDown && !wasDown, wasDown && !IsDown);
        (Wheel, reportedWheel) = (reportedWheel, 0);
        wasDown = IsDown;
    }

    /// <summary>Hides the finger from whoever reads it later in this frame.</summary>
    internal static void Swallow() => (IsDown, WentDown, WentUp, Wheel) = (false, false, false, 0);
}
