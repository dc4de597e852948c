namespace Quabble.UI;

/// <summary>Lists rewards, and on Continue collects each on the spot: for screens with no buttons to fly to.</summary>
[Template("UI/Popups2/QPopupCollectRewardUIVfx")]
public sealed class QPopupCollectRewardUIVfx : CollectRewardsPopup<QPopupCollectRewardUIVfx, QGameRewardUIVfx>
{
    private List<QGameRewardUIVfx> collecting = [];
    private RoutineHandle? collection;

    public void ShowRewards(QGameReward[] rewards)
    {
        EndCollection();
        Present(rewards, DefaultTitle);
    }

    public override void ClickContinue() => ClickClose();

    public void ClickClose()
    {
        if (collection is { IsRunning: true } || !Tools.CanClick(this))
            return;

        collecting = TakeItems();
        collection = StartRoutine(Collect());
    }

    protected override QGameRewardUIVfx CreateItem(float size) => new(size);

    protected override void OnHideDone()
    {
        EndCollection();
        base.OnHideDone();
    }

    // An item whose animation is cut short never reaches its event.
    private void EndCollection()
    {
        collection?.Stop();
        OwedRewards.Settle(collecting.Select(item => item.Reward).OfType<QGameReward>());
        collecting = [];
    }

    private Routine Collect()
    {
        foreach (var item in collecting)
        {
            item.AnimateCollect();
            yield return Wait.Seconds(ItemInterval);
        }

        yield return Wait.Seconds(0.5f);
        HHide();
    }
}
