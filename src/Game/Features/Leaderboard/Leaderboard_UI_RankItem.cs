/*
 * Draws one row of the table, both for the cells of the leaderboard's list and for the pinned row
 * of the player's country. Build lays the pieces out, and SetData fills them, asking
 * LeaderboardManager for the flag, the shown name and the player's country. A list cell is filled
 * again for other countries, so SetData has to set whatever varies each time, or traces of the
 * earlier row would stay.
 */
using Quabble.UI;

namespace Quabble.Features;

/// <summary>One country's row: a medal or its rank, its flag, its name and its score.</summary>
public sealed class Leaderboard_UI_RankItem : Component
{
    public const float Width = 980;
    public const float Height = 150;

    private const int Medals = 3;

    private static readonly PlateStyle MyBar = PlateStyle.Raised(Palette.Go, 36) with { Lip = 10 };

    private readonly Plate bar = new(PlateStyle.Tile);
    private readonly Image medal = new Image().Sized(124);
    private readonly Image flag = new Image().Sized(116, 87);
    private readonly UITextChangeColor txtRank = Text(TextStyles.CardHeading, 110);
    private readonly UITextChangeColor txtName = Text(TextStyles.Card, 360);
    private readonly UITextChangeColor txtScore = Text(TextStyles.Card with { Size = 48 }, 220);

    public void SetData(Leaderboard_Data_CountryRank row)
    {
        bool isMine = row.countryName == LeaderboardManager.MyCountry;
        // Rank 2 loads leaderboard/medal_2, while rank 4 gets null, which hides the image.
        medal.Sprite = row.rank <= Medals ? Sprite.Load($"leaderboard/medal_{row.rank}") : null;
        medal.SetActive(medal.Sprite is not null);
        flag.Sprite = LeaderboardManager.GetFlag(row.countryName);
        bar.Style = isMine ? MyBar : PlateStyle.Tile;
        // The top three are highlighted for any country, as their number lies over a medal.
        Show(txtRank, $"{row.rank}", isMine || row.rank <= Medals);
        Show(txtName, LeaderboardManager.ShownName(row.countryName), isMine);
        Show(txtScore, Localization.Number(row.score), isMine);
    }

    protected override void Build() => Node.Sized(Width, Height).With(bar).Holding(
        medal.At(Anchor.Left, 84, 6),
        txtRank.At(Anchor.Left, 84, 0),
        flag.Docked(Anchor.Left, 162, 5),
        txtName.Docked(Anchor.Left, 300, 5),
        Ui.Row(10, txtScore, Ui.Picture("skins/screws/Screw7", 54)).Docked(Anchor.Right, 26, 5));

    /// <summary>
    /// Both styles share one size, so highlighting a label does not resize it.
    /// </summary>
    private static UITextChangeColor Text(TextStyle plain, float width) =>
        new UITextChangeColor(TextStyles.Body with { Size = plain.Size }, plain) { RichText = false }.Within(width);

    private static void Show(UITextChangeColor label, string text, bool isHighlighted)
    {
        label.Text = text;
        label.Enable(isHighlighted);
    }
}
