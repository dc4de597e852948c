/*
 * Pops up a bubble with a randomly picked hint, types the hint out, and hides itself after a stay.
 * HoleBoard creates it at the first reminder and calls Show and Hide.
 */
using Quabble.UI;

namespace Quabble.Gameplay;

/// <summary>The bubble over a locked hole that suggests opening it.</summary>
public sealed class HoleReminder : Component
{
    private const float PopSeconds = 0.5f;
    private const float StaySeconds = 20;

    private static readonly string[] reminderContentKeys =
        ["Reminder.Script1.Content1", "Reminder.Script1.Content2", "Reminder.Script1.Content3", "Reminder.Script1.Content4"];

    private readonly QLocalizedLabel reminderTextLocalized = Ui.Text("", TextStyles.CardSmall).Within(340, lines: 2);
    private RoutineHandle? pendingHide;

    public void Show()
    {
        Node.SetActive(true);
        reminderTextLocalized.SetKey(Rng.Pick(reminderContentKeys));
        // The text stays blank during the pop, because typing starts only when the pop has ended.
        reminderTextLocalized.VisibleGlyphs = 0;
        // Stops the timer of an earlier Show, which would otherwise close the new bubble too soon.
        pendingHide?.Stop();
        Node.TweenScale(1, PopSeconds).From(0).Ease(Ease.OutBack).OnComplete(() =>
        {
            // Relative to the full scale of 1, so the bubble swells to 1.05 and back.
            Node.TweenScale(0.05f, 1).Relative().Ease(Ease.InOutSine).Loops(Tween.Forever, LoopMode.Yoyo);
            reminderTextLocalized.TweenText(reminderTextLocalized.FinalText, 1.5f);
            pendingHide = Delay.Seconds(StaySeconds, Hide);
        });
    }

    public void Hide()
    {
        // The node is deactivated only after the shrink, so that the shrink is seen.
        Node.TweenScale(0, PopSeconds).Ease(Ease.InBack).OnComplete(() => Node.SetActive(false));
    }

    protected override void Build()
    {
        var sheet = Ui.Column(0, reminderTextLocalized).Padded(24).On(PlateStyle.Bubble).Pivoted(Anchor.Bottom);
        Node.At(0, 50).DrawnAt(DrawOrders.BoardEffects).Hidden().Holding(sheet.At(0, Ui.BubbleTailHeight), Ui.BubbleTail());
    }
}
