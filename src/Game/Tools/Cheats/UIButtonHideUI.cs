namespace Quabble.DevTools;

/// <summary>
/// A hidden switch: the fifth tap of a quick series shows or hides a part of the interface, for clean pictures. A second without a
/// tap ends the series; taps after the fifth change nothing.
/// </summary>
/// <param name="toggleGroup">Finds the part that is switched, which may come and go.</param>
public sealed class UIButtonHideUI(Func<Node?> toggleGroup) : Component, IPointerClick
{
    private const int Taps = 5;
    private const float SeriesGap = 1;

    private RoutineHandle? reset;

    public int clickCount { get; private set; }

    public bool isVisible { get; private set; } = true;

    public void OnPointerClick()
    {
        if (++clickCount == Taps)
        {
            isVisible = !isVisible;
            toggleGroup()?.SetActive(isVisible);
        }

        reset?.Stop();
        reset = StartRoutine(ResetCount());
    }

    private Routine ResetCount()
    {
        yield return Wait.RealSeconds(SeriesGap);
        clickCount = 0;
    }
}
