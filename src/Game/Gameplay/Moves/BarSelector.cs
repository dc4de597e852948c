namespace Quabble.Gameplay;

/// <summary>Aims the hammer: the bar under the held pointer lights up, and letting go chooses it. A miss aims on.</summary>
public sealed class BarSelector : Component
{
    /// <summary>A bar right under the pointer wins over one that is merely near.</summary>
    private static readonly float[] ProbeRadii = [0.01f, 0.1f, 0.3f];

    private Action<Bar>? onSelect;
    private Bar? selectedBar;
    private Vector2 worldMousePosition;
    private bool isSelecting;

    public void StartSelecting(Action<Bar> onChosen)
    {
        onSelect = onChosen;
        worldMousePosition = Camera.Position + new Vector2(0, -4);
    }

    public void StopSelecting()
    {
        (onSelect, isSelecting) = (null, false);
        UnselectBar();
    }

    public Vector2 GetPosition() => worldMousePosition;

    public void CheckBar()
    {
        worldMousePosition = Pointer.Position;
        foreach (float radius in ProbeRadii)
        {
            if (CheckHit(radius) is { } bar)
            {
                SelectBar(bar);
                return;
            }
        }

        UnselectBar();
    }

    /// <summary>Of the bars under a circle at the pointer, the one that the player sees on top.</summary>
    public Bar? CheckHit(float radius)
    {
        Bar? front = null;
        for (int layer = LayerMaskManager.BAR1_LAYER; layer <= LayerMaskManager.BAR_NO_COLLIDE_LAYER; layer++)
        {
            var bar = Physics.OverlapCircle(worldMousePosition, radius, 1 << layer)?.Node.Get<Bar>();
            if (bar is not null && bar.BarLayer >= (front?.BarLayer ?? 0))
                front = bar;
        }

        return front;
    }

    public void SelectBar(Bar bar)
    {
        if (bar == selectedBar)
            return;

        UnselectBar();
        selectedBar = bar;
        bar.Highlight();
    }

    public void UnselectBar()
    {
        selectedBar?.Unhighlight();
        selectedBar = null;
    }

    protected override void Update()
    {
        if (onSelect is not { } choose)
            return;

        // The pointer is read directly, so a popup over the board does not shield the bars by itself.
        if (GameplayController.gInstance is { IsPausing: true })
        {
            isSelecting = false;
            UnselectBar();
            return;
        }

        isSelecting |= Pointer.WentDown;
        if (isSelecting && Pointer.IsDown)
            CheckBar();
        if (!Pointer.WentUp)
            return;

        var chosen = selectedBar;
        isSelecting = false;
        UnselectBar();
        if (chosen is null)
            return;

        onSelect = null;
        choose(chosen);
    }
}
