using Quabble.Features;
using Quabble.UI;

namespace Quabble.Events;

/// <summary>
/// The streak's bar while the crown tournament runs: four crowns in the tournament's colour, each with the points that a win scores at
/// that streak, and a bubble that says so.
/// </summary>
public sealed class CrownTournament_UI_CrownRushDialog : CrownRushDialog
{
    // A callout that hangs under the info button and points up at it, its tip at the node's origin, so that it grows out of the button
    // and leaves the crowns and the title above it in view.
    private readonly Node bubble = new Node("CrownBubble").Holding(
        Ui.Box(700, 130, Ui.Text("CrownTournament.CrownRush.Bubble", TextStyles.CardSmall).Within(650, lines: 2)).On(PlateStyle.Bubble)
            .Pivoted(Anchor.TopRight).At(90, -Ui.BubbleTailHeight),
        UpwardTail());
    private readonly QGameBubbleInformation bubbleInfo;

    public CrownTournament_UI_CrownRushDialog() : base(CrownRushSystem.MaxStreakInTournament, CrownTournamentHome.Accent) =>
        bubbleInfo = new QGameBubbleInformation(bubble);

    protected override string LineKey => "CrownTournament.CrownRush.Line";

    public void ClickCrownTournamentInfo() => bubbleInfo.Show();

    private static Image UpwardTail()
    {
        var tail = Ui.BubbleTail();
        tail.Node.LocalRotation = 180;
        return tail;
    }

    protected override QButton InfoButton()
    {
        var button = Ui.IconButton("info", CrownTournamentHome.Accent, ClickCrownTournamentInfo, size: 84).Named("CrownTournamentInfo");
        button.Node.Holding(bubbleInfo, bubble.Floating().DrawnAt(DrawOrders.Tooltips).At(Anchor.Bottom, 0, 30));
        return button;
    }

    protected override IEnumerable<INode> AroundCrown(int streak) =>
    [
        Ui.Badge(CrownTournamentHome.Accent, new Label(TextStyles.Small, $"x{CrownTournament_Core.GetPointByStreak(streak)}"), 64).At(Anchor.BottomRight, 6, -6),
    ];
}
