namespace Quabble.UI;

/// <summary>A bubble that grows upwards from its place and shows a row of rewards for a moment.</summary>
public sealed class QGameRewardBubble : Component
{
    private const float OpenSeconds = 1.5f;
    private const float PopSeconds = 0.5f;

    private readonly QGameRewardsUI uiRewards = new() { Padding = new Insets(28, 18, 28, 40) };
    private RoutineHandle? routineHide;

    public bool IsOpen => uiRewards.Node.ActiveSelf;

    public void SetRewards(IEnumerable<QGameReward> rewards) => uiRewards.SetRewards(rewards);

    /// <summary>Opens the bubble, or closes it if it is open.</summary>
    public void Show()
    {
        routineHide?.Stop();
        if (IsOpen)
        {
            Hide();
            return;
        }

        uiRewards.SetActive(true);
        uiRewards.Scaled(0).TweenScale(1, PopSeconds).Ease(Ease.OutBack);
        routineHide = StartRoutine(GameHelper.IEWait(Hide, OpenSeconds));
    }

    public void Hide()
    {
        uiRewards.TweenScale(0, PopSeconds).Ease(Ease.InBack).OnComplete(ForceHide);
    }

    public void ForceHide() => uiRewards.SetActive(false);

    protected override void Build() => Node.Add(uiRewards.On(PlateStyle.Tile).Pivoted(Anchor.Bottom).Hidden());

    protected override void OnEnable() => ForceHide();
}
