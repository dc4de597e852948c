using static Quabble.Features.CrownRushSystem;

namespace Quabble.Features;

/// <summary>Explains the streak, with the prize of each number of crowns.</summary>
[Template("UI/Popups2/PopupCrownRushInfo")]
public sealed class PopupCrownRushInfo : Popup2UI<PopupCrownRushInfo>
{
    protected override INode Layout() => new PopupFrame("CrownRush.Title", HHide)
    {
        Header = Ui.Icon("crown", 280),
        Content =
        [
            Ui.Line("CrownRush.Line"),
            .. Enumerable.Range(1, MaxStreak).Select(Tier),
            Ui.Text("CrownRush.Warning", TextStyles.CardSmall).Within(PopupFrame.ContentWidth, lines: 2),
            Ui.Button("Common.Ok", Palette.Go, HHide),
        ],
    };

    private static Node Tier(int streak) => Ui.Box(PopupFrame.ContentWidth, 140,
        Ui.Row(-14, Enumerable.Range(0, streak).Select(_ => Ui.Icon("crown", 104))).Docked(Anchor.Left, 24),
        Prize("extra_time", Localization.Get("Common.PlusSeconds"), AmountOf(eCrownRushBoosterType.Time, streak)).Docked(Anchor.Left, 330),
        Prize("lightning", "x{0}", AmountOf(eCrownRushBoosterType.Lightning, streak)).Docked(Anchor.Left, 580)).On(PlateStyle.Well);

    private static Row Prize(string booster, string format, int amount) =>
        amount == 0
            ? Ui.Row(0)
            : Ui.Row(6, Ui.Picture("boosters/" + booster, 96), new Label(TextStyles.Card, string.Format(format, amount)).Within(150));
}
