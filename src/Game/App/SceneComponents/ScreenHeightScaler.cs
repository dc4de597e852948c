namespace Quabble.Shell;

/// <summary>Scales its node by the screen's height over the height that it was designed for.</summary>
public sealed class ScreenHeightScaler : Component
{
    private const float DesignHeight = 2340;

    protected override void Start() => Node.LocalScale = new Vector2(Screen.Height / DesignHeight);
}
