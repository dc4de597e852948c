/*
 * Fills a tooltip with up to three rows of picture and amount. The base class opens and places the
 * bubble a frame after ShowTooltip, by which time the rows are set and the bubble is measured with
 * them.
 */
namespace Quabble.UI;

/// <summary>Lists what a crown-rush streak is worth.</summary>
[Template("Tooltips/Tooltip_Crown")]
public sealed class Tooltip_Crown : Tooltip_Info
{
    private readonly ImageWithTextLabel _IWTCrownTournament = CreateRow("icons/crown");
    private readonly ImageWithTextLabel _IWTBonusExtratime = CreateRow("boosters/extra_time");
    private readonly ImageWithTextLabel _IWTBonusLightning = CreateRow("boosters/lightning");

    public void ShowTooltip(int crowns, int extraTime, int lightning, float x, float y, Node? board)
    {
        // On an open tooltip this call closes it; the rows are still updated.
        ShowTooltip(x, y, board);
        ShowRow(_IWTCrownTournament, "x{0}", crowns);
        ShowRow(_IWTBonusExtratime, "{0}s", extraTime);
        ShowRow(_IWTBonusLightning, "x{0}", lightning);
    }

    protected override INode[] Content() =>
        [Ui.Column(8, _IWTCrownTournament, _IWTBonusExtratime, _IWTBonusLightning).Aligned(Anchor.Left)];

    private static ImageWithTextLabel CreateRow(string picture) => new(Ui.Picture(picture, 96), new Label(TextStyles.Card));

    private static void ShowRow(ImageWithTextLabel row, string format, int amount)
    {
        row.Text = string.Format(format, amount);
        // An amount of 0 hides its row, while an extraTime of 15 shows "15s".
        row.SetActive(amount > 0);
    }
}
