namespace Quabble.Features;

/// <summary>The streak as a bar that fills from crown to crown, with a mark over the one that the player holds.</summary>
public class CrownRushDialog : UpdateOptimizeBehaviour
{
    private const float BarWidth = 560;

    private readonly UIProgressBarText imgFill = new UIProgressBarText(Palette.Reward, showsValue: false).Sized(BarWidth, 48);
    private readonly Image[] items = [.. Enumerable.Range(1, CrownRushSystem.MaxStreak)
        .Select(streak => Ui.Icon("crown", 104).At(Anchor.Left, BarWidth * streak / CrownRushSystem.MaxStreak - 30, 8))];
    private readonly Image current = new Image("fx/glow") { Color = Palette.Reward }.Sized(220);

    public static void ClickInfo() => PopupCrownRushInfo.gInstance.SShow();

    protected override void Build() => Node.With(new Column(30)).Holding(
        Ui.Text("StartGame.CrownRush", TextStyles.CardSmall).Within(PopupFrame.ContentWidth),
        Ui.Row(50, imgFill.Holding([current, .. items]), Ui.IconButton("info", Palette.Neutral, ClickInfo, size: 84).Named("CrownInfo")));

    protected override void DoUpdate()
    {
        int streak = CrownRushSystem.GetCurrentStreak();
        imgFill.SetProgress(streak, CrownRushSystem.MaxStreak);
        current.SetActive(streak > 0);
        foreach (var (index, crown) in items.Index())
        {
            crown.Faded(index + 1 == streak ? 1 : 0.5f);
            if (index + 1 == streak)
                current.Node.LocalPosition = crown.Node.LocalPosition;
        }
    }
}
