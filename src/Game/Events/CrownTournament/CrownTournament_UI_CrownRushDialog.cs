using Quabble.Features;
using Quabble.UI;

namespace Quabble.Events;

/// <summary>
/// The streak's bar while the crown tournament runs: four crowns in the tournament's colour, each with the points that a win scores at
/// that streak, and a bubble that says so.
/// </summary>
public sealed class CrownTournament_UI_CrownRushDialog : CrownRushDialog
{
    /// <summary>The room over the bar for the line, or the bubble that stands in its place.</summary>
    public const float LineRoom = 130;

    // The info button's middle, from the dialog's: the bar of 560 and the button of 84, 50 apart, centred.
    private const float TipX = (560 + 50 + 84) / 2f - 42;
    private const float BubbleWidth = PopupFrame.ContentWidth;

    private readonly QLocalizedLabel line =
        Ui.Text("CrownTournament.CrownRush.Line", TextStyles.CardSmall).Within(PopupFrame.ContentWidth, lines: 2).Named("Line");

    // A callout in the line's place, its tail pointing down at the info button: it grows out of the button and covers nothing of the
    // dialog, since the line steps aside for it.
    private readonly Node bubble;
    private readonly QGameBubbleInformation bubbleInfo;

    public CrownTournament_UI_CrownRushDialog() : base(CrownRushSystem.MaxStreakInTournament, CrownTournamentHome.Accent)
    {
        float body = LineRoom - Ui.BubbleTailHeight + 4;
        bubble = new Node("CrownBubble").Sized(BubbleWidth, LineRoom).Pivoted(new Vector2(0.5f + TipX / BubbleWidth, 0)).Holding(
            Ui.Box(BubbleWidth, body, Ui.Text("CrownTournament.CrownRush.Bubble", TextStyles.CardSmall).Within(BubbleWidth - 60, lines: 2))
                .On(PlateStyle.Bubble).Named("Body").Docked(Anchor.Top),
            Ui.BubbleTail().At(Anchor.Bottom, TipX, 0));
        bubble.With(new StandsFor(line.Node));
        bubbleInfo = new QGameBubbleInformation(bubble);
    }

    /// <summary>The bubble's body, where it stands on the screen when it is open.</summary>
    public Node Bubble => bubble.Children[0];

    public void ClickCrownTournamentInfo() => bubbleInfo.Show();

    protected override INode Line() => Ui.Box(PopupFrame.ContentWidth, LineRoom, line, bubble.At(Anchor.Bottom, TipX, 0), bubbleInfo);

    protected override QButton InfoButton() =>
        Ui.IconButton("info", CrownTournamentHome.Accent, ClickCrownTournamentInfo, size: 84).Named("CrownTournamentInfo");

    protected override IEnumerable<INode> AroundCrown(int streak) =>
    [
        Ui.Badge(CrownTournamentHome.Accent, new Label(TextStyles.Small, $"x{CrownTournament_Core.GetPointByStreak(streak)}"), 64).At(Anchor.BottomRight, 6, -6),
    ];

    /// <summary>Hides another object while this one is shown.</summary>
    private sealed class StandsFor(Node other) : Component
    {
        protected override void OnEnable() => other.SetActive(false);

        protected override void OnDisable() => other.SetActive(true);
    }
}
