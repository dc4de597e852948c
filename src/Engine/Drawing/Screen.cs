namespace Quabble.Engine;

/// <summary>The fixed portrait canvas that the game is laid out on, and its relation to world units and to the window.</summary>
public static class Screen
{
    public const float Width = 1080;
    public const float Height = 2340;
    public const float PixelsPerUnit = 83;

    public static readonly Vector2 Size = new(Width, Height);

    /// <summary>The world point of a canvas pixel, counted from the top left. The world's origin is the canvas's middle.</summary>
    public static Vector2 ToWorld(Vector2 pixel) => new Vector2(pixel.X - Width / 2, Height / 2 - pixel.Y) / PixelsPerUnit;

    public static Vector2 ToPixel(Vector2 world) => new(Width / 2 + world.X * PixelsPerUnit, Height / 2 - world.Y * PixelsPerUnit);

    /// <summary>Window pixels to a canvas pixel, when the canvas is fitted into a window of this size.</summary>
    public static float ScaleIn(Vector2 window) => Math.Min(window.X / Width, window.Y / Height);

    /// <summary>The canvas pixel under a point of the window.</summary>
    public static Vector2 FromWindow(Vector2 point, Vector2 window) => (point - window / 2) / ScaleIn(window) + Size / 2;
}
