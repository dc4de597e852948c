namespace Quabble.UI;

/// <summary>Scales its node by its own width over the width that it was designed for.</summary>
public sealed class UIAutoScaleFitWidth(float baseSize = Screen.Width) : Component
{
    public void UpdateScale() => Node.Scaled(Node.Width / baseSize);

    protected override void OnEnable() => UpdateScale();
}
