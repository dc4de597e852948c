/*
 * Keeps one hidden word node that ShowText fills and reveals. Hiding is separate: the caller runs
 * the routine from delayHideText, or calls HideText directly.
 */
using Quabble.UI;

namespace Quabble.Shell;

/// <summary>Shows a random word of praise over the board.</summary>
public sealed class FantasticText : sSingleton<FantasticText>
{
    private const float ShownSeconds = 2.5f;

    private static readonly string[] Words = ["Awesome", "Crazy", "Excellent", "Fantastic", "Great", "Incredible", "Wonderful"];

    private readonly LocalizedWorldText label = new(TextStyles.Banner with { Color = Palette.Reward });
    private readonly Node groupText = new("Word");

    public void ShowText()
    {
        // The picked word completes a text key, for example "TextPerfect.Great".
        label.SetKey("TextPerfect." + Rng.Pick(Words));
        groupText.SetActive(true);
        // Tweens left from an earlier showing would otherwise go on moving the node after its
        // reset.
        groupText.KillTweens();
        groupText.LocalPosition = Vector2.Zero;
    }

    public Routine delayHideText() => Delay.After(Wait.RealSeconds(ShownSeconds), HideText);

    public void HideText() => groupText.SetActive(false);

    protected override void Build() => Node.Add(groupText.Holding(label).DrawnAt(DrawOrders.BoardEffects).Hidden());
}
