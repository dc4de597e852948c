using Quabble.UI;

namespace Quabble.DevTools;

/// <summary>
/// What a tester's build lays over the screens, below the popups: the status; the hidden press that opens the cheat panel, in the
/// gap at the top between the first button and the title or the coins; and on the left edge the five-tap switch that hides the
/// level's interface. Neither hidden area covers a button. Without the tester flag it is switched off whole.
/// </summary>
public sealed class TesterOverlay : Component
{
    protected override void Build() => Node.Named("Tester").Stretched().DrawnAt(DrawOrders.Popups - 1).Holding(
        new Node("CheatPress").With(new UiButtonCheat()).Sized(120, 140).Docked(Anchor.TopLeft, 200, 30),
        new Node("HideInterface").With(new UIButtonHideUI(static () => Scene.Find<UiIngame>(includeInactive: true)?.Node))
            .Sized(70, 500).Docked(Anchor.Left),
        new Node("Status").With(new TextUserStatus()).Docked(Anchor.TopRight, 20, 300));

    protected override void Awake()
    {
        if (!TesterFlag.IsOn)
            Node.SetActive(false);
    }
}
