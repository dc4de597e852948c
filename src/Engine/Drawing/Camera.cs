namespace Quabble.Engine;

/// <summary>The view of the board: move its node to shake everything that is not on a <see cref="Canvas"/>.</summary>
public sealed class Camera : Component
{
    public static Camera? Main { get; private set; }

    /// <summary>The world point at the middle of the screen.</summary>
    public static Vector2 Position => Main?.Node.Position ?? Vector2.Zero;

    /// <summary>The world point at a fraction of the view, (0, 0) being its lower-left corner.</summary>
    public static Vector2 ViewportToWorld(Vector2 fraction) => Position + (fraction - Anchor.Center) * Screen.Size / Screen.PixelsPerUnit;

    protected override void OnEnable() => Main = this;

    protected override void OnDisable()
    {
        if (Main == this)
            Main = null;
    }
}
