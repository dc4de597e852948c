/*
 * Draws an empty star with a lit one over it and reports its own number when tapped. The tap does
 * not light it directly: the page's callback calls SetLight across the row, so tapping star 3
 * lights stars 1 to 3.
 */
using Quabble.UI;

namespace Quabble.Features;

/// <summary>One of the five stars of a rating page.</summary>
public sealed class StarRateItem(int starCount, Action<int> onSelect) : Component, IPointerClick
{
    private const float Size = 140;

    private readonly Image light = Ui.Icon("star", Size).Idling(node => node.TweenScale(1, 0.3f).From(0).Ease(Ease.OutBack)).Hidden();

    public bool IsLit => light.Node.ActiveSelf;

    public void SetLight(bool isLit) => light.SetActive(isLit);

    public void OnPointerClick()
    {
        SoundController.gInstance?.PlayClickButton();
        onSelect(starCount);
    }

    protected override void Build() => Node.Named($"Star{starCount}").Sized(Size).Holding(Ui.Icon("star_empty", Size).Faded(0.55f), light);
}
