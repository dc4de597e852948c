namespace Quabble.UI;

/// <summary>Shows and hides those of the home screen's buttons that are not always there.</summary>
/// <remarks>
/// A button is built as it first comes in, at a millisecond or two for an event's. When a check finds several due, as the first
/// one after the events start does, they come in one a frame, so that no single frame builds them all, and none while a panel fades in or out over the screen.
/// </remarks>
public sealed class MenuButtonUpdater(IReadOnlyList<(HomeSlot Slot, Node Button)> buttons) : UpdateOptimizeBehaviour
{
    private bool isAnotherDue;

    // The screen's own first frame shows all that is due at once: it is being built anyway.
    protected override void OnEnable() => Show(everyDue: true);

    protected override void Update()
    {
        // A fade's frames put the screen below down in one copy of a picture made of it as the fade began, which a button coming in
        // there would spoil, so that every later frame of the fade painted the whole screen again: the buttons wait for its end.
        if (UiPopupManager.gInstance?.IsAnyFading == true)
            return;

        if (isAnotherDue)
            Show(everyDue: false);
        else
            base.Update();
    }

    protected override void DoUpdate() => Show(everyDue: false);

    protected override float GetTimeInterval() => 2;

    private void Show(bool everyDue)
    {
        (isAnotherDue, bool hasShownOne) = (false, false);
        for (int i = 0; i < buttons.Count; i++)
        {
            if (buttons[i].Slot.ShownWhen is not { } shown)
                continue;

            var button = buttons[i].Button;
            bool isShown = shown();
            if (isShown && !button.ActiveSelf && !everyDue && hasShownOne)
            {
                isAnotherDue = true;
                continue;
            }

            hasShownOne |= isShown && !button.ActiveSelf;
            button.SetActive(isShown);
        }
    }
}
