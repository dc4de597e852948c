namespace Quabble.UI;

/// <summary>Lists rewards, and on Continue sends each flying to the home-screen button that it belongs to.</summary>
[Template("UI/Popups2/QPopupCollectRewardsFlyToButton")]
public sealed class QPopupCollectRewardsFlyToButton : CollectRewardsPopup<QPopupCollectRewardsFlyToButton, QGameRewardFlyToButton>
{
    private Action? onClaimDone;

    public void ShowRewards(QGameReward[] rewards, string titleKey = DefaultTitle) => Present(rewards, titleKey);

    /// <summary>Replaces the action that runs, once, just after the last flight has started.</summary>
    public void RegisterClaimDone(Action? action) => onClaimDone = action;

    public void InvokeClaimDone() => OneShot.Invoke(ref onClaimDone);

    public override void ClickContinue()
    {
        if (Tools.CanClick(this))
            CollectReward();
    }

    public void CollectReward() => StartRoutine(Collect(TakeItems()));

    protected override QGameRewardFlyToButton CreateItem(float size) => new(size);

    private Routine Collect(List<QGameRewardFlyToButton> items)
    {
        // Places are read first: each item that leaves its row makes the others close up.
        foreach (var (item, position) in items.ConvertAll(item => (item, item.Node.Position)))
        {
            item.DrawnAt(DrawOrders.Flights).Node.SetParent(Node.Parent);
            item.Node.Position = position;
            item.ForceShowReward();
        }

        HHide();
        foreach (var item in items)
        {
            item.CollectReward();
            yield return Wait.Seconds(ItemInterval);
        }

        InvokeClaimDone();
    }
}
