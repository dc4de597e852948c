namespace Quabble.Shell;

/// <summary>Moves between panels: the next one shows once the current one has hidden, and Back retraces the steps.</summary>
public sealed class UIControllerSample : Component
{
    private readonly Stack<PanelUI> history = new();

    public PanelUI? Current { get; private set; }

    public void Show(PanelUI next)
    {
        if (Current is not null)
            history.Push(Current);
        SwitchTo(next);
    }

    public void Back()
    {
        if (history.TryPop(out var previous))
            SwitchTo(previous);
    }

    private void SwitchTo(PanelUI next)
    {
        var leaving = Current;
        Current = next;
        StopAllRoutines();
        leaving?.HHide();
        StartRoutine(Delay.After(Wait.While(() => leaving is { IsHiding: true }), () => next.SShow()));
    }
}
