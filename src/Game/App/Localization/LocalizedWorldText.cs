namespace Quabble.Shell;

/// <summary>A localized label among the objects of the board. Its style still measures in canvas pixels.</summary>
public sealed class LocalizedWorldText(TextStyle style, string key = "") : LocalizedTextUI(style, key)
{
    protected override void Build()
    {
        base.Build();
        Node.LocalScale = new Vector2(1 / Screen.PixelsPerUnit);
    }
}
