using Quabble.UI;

namespace Quabble.Features;

/// <summary>The home screen's way to the leaderboard.</summary>
public sealed class Leaderboard_UI_BtnOpen(INode face) : HomeButton("Leaderboard", face)
{
    protected override eFeatureType? Feature => eFeatureType.Rank;

    protected override void Open() => UIController.Instance.ShowLeaderboard();
}
