/*
 * Builds two sets of rows on construction, one for the plain streak and one for the tournament,
 * and shows one of them at each opening. Tier lays out a row for a streak and Prize fills its two
 * prize places, with amounts taken from CrownRushSystem. The texts in the rows are composed once,
 * while the choice between the sets is made anew in SShow.
 */
using Quabble.Events;
using Quabble.UI;
using static Quabble.Features.CrownRushSystem;

namespace Quabble.Features;

/// <summary>
/// Explains the streak, with the prize of each number of crowns. While the crown tournament runs it shows the fourth crown too, each
/// crown with the tournament points that a win scores at that streak.
/// </summary>
[Template("UI/Popups2/PopupCrownRushInfo")]
public sealed class PopupCrownRushInfo : Popup2UI<PopupCrownRushInfo>
{
    private const float TierHeight = 140;

    private readonly Node _CrownDefault = Ui.Column(28, Enumerable.Range(1, MaxStreak).Select(streak => Tier(streak, tournament: false)))
        .Named("CrownDefault").Node;
    private readonly Node _CrownTournament = Ui.Column(20,
        [
            Ui.Text("CrownTournament.CrownRush.Info", TextStyles.CardSmall).Within(PopupFrame.ContentWidth, lines: 2),
            .. Enumerable.Range(1, MaxStreakInTournament).Select(streak => Tier(streak, tournament: true)),
        ]).Named("CrownTournament").Node;

    /// <summary>
    /// Sets both groups before the popup opens, so exactly one is active. IsInitialised is tested
    /// first, so IsActive is asked only of an initialised manager.
    /// </summary>
    public override void SShow()
    {
        var tournament = GameEventManager.CrownTournamentManager;
        bool isTournament = tournament.IsInitialised && tournament.IsActive();
        _CrownTournament.SetActive(isTournament);
        _CrownDefault.SetActive(!isTournament);
        base.SShow();
    }

    protected override INode Layout() => new PopupFrame("CrownRush.Title", HHide)
    {
        Header = Ui.Icon("crown", 280),
        Content =
        [
            Ui.Line("CrownRush.Line"),
            _CrownDefault,
            _CrownTournament,
            Ui.Text("CrownRush.Warning", TextStyles.CardSmall).Within(PopupFrame.ContentWidth, lines: 2),
            Ui.Button("Common.Ok", Palette.Go, HHide),
        ],
    };

    // In the tournament's rows four crowns must fit, and a bubble with the points stands on the last of them.
    private static Node Tier(int streak, bool tournament)
    {
        // The sizes keep the crowns clear of the first prize: four tournament crowns take 4 * 78 -
        // 3 * 16 = 264 and end at 288, before 360; three plain ones take 284 and end at 308,
        // before 330.
        var (crown, overlap, boosters, prizeAt, prizeGap, label) = tournament ? (78f, -16f, 84f, 360f, 205f, 120f) : (104f, -14f, 96f, 330f, 250f, 150f);
        var crowns = Ui.Row(overlap, Enumerable.Range(0, streak).Select(_ => Ui.Icon("crown", crown)));
        if (tournament)
        {
            crowns.Node.Add(Ui.Badge(CrownTournamentHome.Accent, new Label(TextStyles.Small, $"x{CrownTournament_Core.GetPointByStreak(streak)}"), 64)
                .Named("Points").At(Anchor.TopRight, 10, -10));
        }

        // Prizes are docked at fixed offsets, so they line up from row to row however many crowns
        // stand before them.
        return Ui.Box(PopupFrame.ContentWidth, TierHeight,
            crowns.Docked(Anchor.Left, 24),
            Prize(("extra_time", boosters, label), Localization.Get("Common.PlusSeconds"), AmountOf(eCrownRushBoosterType.Time, streak))
                .Docked(Anchor.Left, prizeAt),
            Prize(("lightning", boosters, label), "x{0}", AmountOf(eCrownRushBoosterType.Lightning, streak)).Docked(Anchor.Left, prizeAt + prizeGap))
            .On(PlateStyle.Well);
    }

    /// <summary>
    /// A zero amount gives an empty row, as for lightning at streak 1. The format needs a {0} for
    /// the amount to appear.
    /// </summary>
    private static Row Prize((string Booster, float Size, float Label) look, string format, int amount) =>
        amount == 0
            ? Ui.Row(0)
            : Ui.Row(6, Ui.Picture("boosters/" + look.Booster, look.Size), new Label(TextStyles.Card, string.Format(format, amount)).Within(look.Label));
}
