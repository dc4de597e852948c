using Quabble.Features;

namespace Quabble.UI;

/// <summary>The item chest that offers ten times its contents for an ad. It has no way out but to claim.</summary>
[Template("UI/Popups2/PopupXReward")]
public sealed class PopupXReward : LevelChestPopup<PopupXReward>
{
    private const float ItemInterval = 0.2f;

    private readonly Row shelf = Ui.Row(30);
    private readonly ButtonRewardAds _BtnXReward;
    private List<QGameRewardFlyToButton> rewardUis = [];
    private bool isClaimed;

    public PopupXReward() =>
        _BtnXReward = new ButtonRewardAds(ClickClaimX10, Ui.ButtonWidth, Ui.Caption("Chest.ClaimTenfold", Palette.Neutral, 420))
            .Named("ClaimTenfold");

    /// <summary>Shows a chest whose rewards are owed already.</summary>
    public void ShowReward(QGameReward[] owed)
    {
        DropUnclaimed();
        isClaimed = false;

        // A widget is used up by its flight, so every chest gets new ones.
        foreach (var reward in owed)
        {
            var widget = shelf.Node.Add(new QGameRewardFlyToButton(size: 290));
            widget.SetReward(reward);
            widget.ShowReward(true);
            rewardUis.Add(widget);
        }

        SShow();
        _BtnXReward.OnLoad();
    }

    public void ClickClaimX10()
    {
        if (!isClaimed)
            SdkBridge.ShowRewarded(ClaimTenfold, EventNotification.TriggerAdsNotAvailable, "reward_chest_level");
    }

    public void Claim()
    {
        if (!isClaimed)
            FlyAll();
    }

    protected override INode Layout() => new PopupFrame("Chest.Title", onClose: null)
    {
        Content =
        [
            new ChestAnimationControl("wood").Showing(shelf),
            _BtnXReward,
            Ui.Button("Common.Claim", Palette.Go, Claim).Named("Claim"),
        ],
    };

    protected override void OnHideDone()
    {
        DropUnclaimed();
        base.OnHideDone();
    }

    private void ClaimTenfold()
    {
        if (isClaimed)
            return;

        LevelChestRules.ClaimTenfold([.. rewardUis.Select(widget => widget.Reward).OfType<QGameReward>()]);
        rewardUis.ForEach(widget => widget.SetReward(widget.Reward!));
        FlyAll();
    }

    private void FlyAll()
    {
        isClaimed = true;
        App.StartRoutine(FlyOut(rewardUis));
        rewardUis = [];
    }

    private Routine FlyOut(List<QGameRewardFlyToButton> widgets)
    {
        foreach (var widget in widgets)
        {
            widget.Node.SetParent(Node, keepWorldPose: true);

            // Claimed before the lid is up, the prize has not yet grown to its size.
            widget.Scaled(1);
            widget.CollectReward();
            yield return Wait.Seconds(ItemInterval);
        }

        Close();
    }

    /// <summary>Grants, without effects, what was on show when something else closed or replaced the popup.</summary>
    private void DropUnclaimed()
    {
        OwedRewards.Settle(rewardUis.Select(widget => widget.Reward).OfType<QGameReward>());
        rewardUis.ForEach(widget => widget.Node.DestroyNow());
        rewardUis = [];
    }
}
