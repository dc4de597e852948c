namespace Quabble.UI;

/// <summary>
/// Escape is a tap on the way back: the top panel's close button where it has one, the pause button on a running level, and nothing
/// where neither is on screen. It presses only a button that a finger could reach at that moment, so a cover, a tutorial's mask or
/// an input lock holds it back as it holds back a tap.
/// </summary>
public sealed class EscapeKey : Component, IKeyboardTarget
{
    /// <summary>The button that Escape would press now, if any.</summary>
    public static QButton? Target()
    {
        if (UiPopupManager.gInstance is not { } registry || registry.OpenPanels.LastOrDefault(panel => panel.IsShow) is not { } top)
            return null;

        var button = top is UiIngame ? PauseButton(top) : CloseButton(top);
        return button is not null && IsReachable(button.Node) ? button : null;
    }

    public void OnText(string text)
    {
    }

    public void OnKey(KeyCode key)
    {
        if (key == KeyCode.Escape)
            Target()?.OnPointerClick();
    }

    protected override void OnEnable() => Keyboard.Unfocused = this;

    protected override void OnDisable()
    {
        if (Keyboard.Unfocused == this)
            Keyboard.Unfocused = null;
    }

    private static QButton? CloseButton(PanelUI panel) => Named(panel, "Close");

    private static QButton? PauseButton(PanelUI hud) => Named(hud, "Pause");

    private static QButton? Named(PanelUI panel, string name) =>
        panel.Node.GetAllInChildren<QButton>().FirstOrDefault(button => button.Node.Name == name);

    private static bool IsReachable(Node button) =>
        EventSystem.IsListening && EventSystem.HitTest(Screen.ToPixel(button.Center)) is { } hit && hit.IsInside(button);
}
