namespace Quabble.UI;

/// <summary>Shows and hides those of the home screen's buttons that are not always there.</summary>
public sealed class MenuButtonUpdater(IReadOnlyList<(HomeSlot Slot, Node Button)> buttons) : UpdateOptimizeBehaviour
{
    public void UpdateBtn()
    {
        for (int i = 0; i < buttons.Count; i++)
        {
            if (buttons[i].Slot.ShownWhen is { } shown)
                buttons[i].Button.SetActive(shown());
        }
    }

    protected override void DoUpdate() => UpdateBtn();

    protected override float GetTimeInterval() => 2;
}
