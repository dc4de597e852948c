namespace Quabble.Engine;

/// <summary>The view of the board: move its node to shake everything that is not on a <see cref="Canvas"/>.</summary>
public sealed class Camera : Component
{
    public static Camera? Main { get; private set; }

    /// <summary>Half the height of the view in world units when nothing is zoomed.</summary>
    public static readonly float NaturalSize = Screen.Height / Screen.PixelsPerUnit / 2;

    /// <summary>The world point at the middle of the screen.</summary>
    public static Vector2 Position => Main?.Node.Position ?? Vector2.Zero;

    /// <summary>How many times larger than at its natural size the world is shown. Canvases are never zoomed.</summary>
    public static float Zoom => Main is { } main ? NaturalSize / main.Size : 1;

    /// <summary>Half the height of the view in world units: the smaller, the closer the world.</summary>
    public float Size { get; set => field = Math.Max(value, 0.5f); } = NaturalSize;

    /// <summary>The world point at a fraction of the view, (0, 0) being its lower-left corner.</summary>
    public static Vector2 ViewportToWorld(Vector2 fraction) =>
        Position + (fraction - Anchor.Center) * Screen.Size / Screen.PixelsPerUnit / Zoom;

    /// <summary>The world point under a canvas pixel.</summary>
    public static Vector2 PixelToWorld(Vector2 pixel) => Position + Screen.ToWorld(pixel) / Zoom;

    protected override void OnEnable() => Main = this;

    protected override void OnDisable()
    {
        if (Main == this)
            Main = null;
    }
}
