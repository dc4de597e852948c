using Quabble.UI;

namespace Quabble.Features;

/// <summary>The row of the player's country, pinned below a list. It is hidden when that country has no row.</summary>
/// <param name="jumpTo">Scrolls the list to an index.</param>
public sealed class Leaderboard_UI_RankItemMine(Action<int> jumpTo) : QButton
{
    private readonly Leaderboard_UI_RankItem item = new();

    public override void OnClick()
    {
        base.OnClick();
        if (LeaderboardManager.GetMyRank() is { } mine)
            jumpTo(mine.rank - 1);
    }

    protected override void Build() => this.Named("MyCountry").Sized(item.Node.Width, item.Node.Height).Pressable(item);

    protected override void OnEnable()
    {
        if (LeaderboardManager.GetMyRank() is { } mine)
            item.SetData(mine);
    }
}
