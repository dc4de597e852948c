namespace Quabble.UI;

/// <summary>Pops a bubble of information up for a moment; asking again while it is up puts it away.</summary>
public sealed class QGameBubbleInformation(Node groupInfo) : Component
{
    private const float PopSeconds = 0.5f;
    private const float StaySeconds = 2;

    private RoutineHandle? pendingHide;

    public void Show()
    {
        pendingHide?.Stop();
        if (groupInfo.ActiveSelf)
        {
            Hide();
            return;
        }

        groupInfo.SetActive(true);
        groupInfo.TweenScale(1, PopSeconds).From(0).Ease(Ease.OutBack);
        pendingHide = StartRoutine(Delay.After(Wait.Seconds(StaySeconds), Hide));
    }

    public void ForceHide() => groupInfo.SetActive(false);

    protected override void OnEnable() => ForceHide();

    private void Hide()
    {
        groupInfo.TweenScale(0, PopSeconds).Ease(Ease.InBack).OnComplete(ForceHide);
    }
}
