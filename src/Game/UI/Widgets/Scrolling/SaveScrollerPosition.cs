namespace Quabble.UI;

/// <summary>Brings the list on its node back to where it was when it was last hidden.</summary>
public sealed class SaveScrollerPosition : Component
{
    private float scrollPosition;

    private ScrollView Scroller => Node.Require<ScrollView>();

    // The list has its rows, and so its length, only a frame after it appears.
    protected override void OnEnable() => StartRoutine(Delay.After(Wait.Frame, () => Scroller.Offset = scrollPosition));

    protected override void OnDisable() => scrollPosition = Scroller.Offset;
}
