/*
 * Stacks a row of rewards under the base tooltip's text.
 */
namespace Quabble.UI;

/// <summary>Shows what a chest holds.</summary>
[Template("Tooltips/Tooltip_Rewards_Info")]
public sealed class Tooltip_Rewards_Info : Tooltip_Info
{
    private readonly TooltipRewardRow rewardRow = new();

    public void ShowTooltip(float x, float y, string content, IReadOnlyList<QGameReward> rewards, Node? board)
    {
        ShowTooltip(x, y, content, board);
        // Runs even when the call above closes an open bubble, whose text stays unchanged.
        rewardRow.Show(rewards);
    }

    protected override INode[] Content() => [rewardRow];
}
