namespace Quabble.UI;

/// <summary>Shows and hides those of the home screen's buttons that are not always there.</summary>
/// <remarks>
/// A button is built as it first comes in, at a millisecond or two for an event's. When a check finds several due, as the first
/// one after the events start does, they come in one a frame, so that no single frame builds them all, and none while a panel fades in or out over the screen.
/// The buttons that a check will bring in are made ready a few frames before it (<see cref="ReadyNext"/>).
/// </remarks>
public sealed class MenuButtonUpdater(IReadOnlyList<(HomeSlot Slot, Node Button)> buttons) : UpdateOptimizeBehaviour
{
    /// <summary>How long before a check the buttons that it will bring in begin to be made ready, one a frame.</summary>
    private const float ReadySeconds = 0.25f;

    private readonly List<Node> toReady = [];
    private readonly HashSet<Node> readied = [];
    private float readyFor = -1;
    private bool isAnotherDue;

    // The screen's own first frame shows all that is due at once: it is being built anyway.
    protected override void OnEnable() => Show(everyDue: true);

    protected override void Update()
    {
        if (Time.Real > NextUpdateAt - ReadySeconds)
            ReadyNext();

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

    /// <summary>
    /// Makes ready, one a frame, the buttons that the next check is to bring in and that never came in: each is woken for a moment,
    /// built and set as it will show, its pictures asked for, and put away again in the same update, so that nothing shows of it.
    /// Brought in with nothing made, a button's frame waited for the painting of its icon and caption and recorded them, 13 to 34 ms
    /// on a busy machine where the frames around it took 1 to 11.
    /// </summary>
    private void ReadyNext()
    {
        // The buttons due are looked for once for each check, as the check looks.
        if (readyFor != NextUpdateAt)
        {
            readyFor = NextUpdateAt;
            toReady.Clear();
            for (int i = 0; i < buttons.Count; i++)
            {
                var button = buttons[i].Button;
                if (!button.ActiveSelf && !readied.Contains(button) && buttons[i].Slot.ShownWhen is { } shown && shown())
                    toReady.Add(button);
            }
        }

        if (toReady.Count == 0 || !Node.ActiveInHierarchy)
            return;

        var next = toReady[0];
        toReady.RemoveAt(0);
        if (next.ActiveSelf || !readied.Add(next))
            return;

        // The place that the side column keeps for it, with its name under it, shows only once the column lays the button out.
        var place = next.Parent;
        bool isPlaceShown = place?.ActiveSelf ?? true;
        next.SetActive(true);
        place?.SetActive(true);
        Renderer.AskForNow(place ?? next);
        place?.SetActive(isPlaceShown);
        next.SetActive(false);
    }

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
