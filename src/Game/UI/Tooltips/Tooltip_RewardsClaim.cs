/*
 * Shows rewards without any text, and a claim button only when the caller passes a claim action.
 * ShowTooltip stores that action, and ClickClaim runs it and then closes the bubble.
 */
namespace Quabble.UI;

/// <summary>Shows what a chest holds, with a claim button when it can be claimed.</summary>
[Template("Tooltips/Tooltip_RewardsClaim")]
public sealed class Tooltip_RewardsClaim : Tooltip_Info
{
    private readonly TooltipRewardRow rewardRow = new();
    private readonly UIButtonSimpleText _BtnClaim = new("Common.Claim", Palette.Go, Ui.SmallButtonWidth, Ui.SmallButtonHeight);
    private Action? _OnClaim;

    public void ShowTooltip(float x, float y, IReadOnlyList<QGameReward> rewards, Node? board, Action? onClaim, IReadOnlyList<Node>? keepClear = null)
    {
        // Closes the bubble if it is already open, though the action and rewards below are
        // replaced either way.
        ShowTooltip(x, y, board, keepClear ?? []);
        _OnClaim = onClaim;
        rewardRow.Show(rewards);
        _BtnClaim.SetActive(onClaim is not null);
    }

    public void ClickClaim()
    {
        _OnClaim?.Invoke();
        HideTooltip();
    }

    protected override INode[] Content() => [rewardRow, _BtnClaim];

    protected override void Awake() => _BtnClaim.onClick += ClickClaim;
}
