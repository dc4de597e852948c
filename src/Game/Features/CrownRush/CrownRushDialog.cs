using Quabble.UI;

namespace Quabble.Features;

/// <summary>The streak as a bar that fills from crown to crown, with a mark over the one that the player holds.</summary>
/// <param name="crowns">The crowns on the bar: those that a streak can reach.</param>
public class CrownRushDialog(int crowns = CrownRushSystem.MaxStreak, Color? fill = null) : UpdateOptimizeBehaviour
{
    private const float BarWidth = 560;

    private readonly UIProgressBarText imgFill = new UIProgressBarText(fill ?? Palette.Reward, showsValue: false).Sized(BarWidth, 48);
    private readonly Node[] items = [.. Enumerable.Range(1, crowns).Select(streak => new Node("Crown").Sized(104))];
    private readonly Image[] imgCrow = [.. Enumerable.Range(1, crowns).Select(_ => Ui.Icon("crown", 104))];
    private readonly Image current = new Image("fx/glow") { Color = Palette.Reward }.Sized(220);

    public static void ClickInfo() => PopupCrownRushInfo.gInstance.SShow();

    /// <summary>What the dialog says over the bar.</summary>
    protected virtual INode Line() => Ui.Text("StartGame.CrownRush", TextStyles.CardSmall).Within(PopupFrame.ContentWidth);

    /// <summary>The round button beside the bar.</summary>
    protected virtual QButton InfoButton() => Ui.IconButton("info", Palette.Neutral, ClickInfo, size: 84).Named("CrownInfo");

    /// <summary>What else stands with the crown of a streak.</summary>
    protected virtual IEnumerable<INode> AroundCrown(int streak) => [];

    protected override void Build()
    {
        foreach (var (index, item) in items.Index())
            item.At(Anchor.Left, BarWidth * (index + 1) / crowns - 30, 8).Holding([imgCrow[index], .. AroundCrown(index + 1)]);
        Node.With(new Column(30)).Holding(
            Line(),
            Ui.Row(50, imgFill.Holding([current, .. items]), InfoButton()));
    }

    protected override void DoUpdate()
    {
        int streak = CrownRushSystem.GetCurrentStreak();
        imgFill.SetProgress(streak, crowns);
        current.SetActive(streak > 0);
        foreach (var (index, item) in items.Index())
        {
            imgCrow[index].Faded(index + 1 == streak ? 1 : 0.5f);
            if (index + 1 == streak)
                current.Node.LocalPosition = item.LocalPosition;
        }
    }
}
