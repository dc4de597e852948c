namespace Quabble.Features;

/// <summary>A pack of fixed rewards, which it shows in its widgets and hands out on the home screen.</summary>
public sealed class GameRewardIapPack(IAPConfig product, QGameReward[] boosterReward, params QGameRewardRender[] boosterItems)
    : IapPack(product)
{
    public void InitItem()
    {
        foreach (var (item, reward) in boosterItems.Zip(boosterReward))
            item.SetReward(reward);
    }

    public override void OnPurchaseSuccess()
    {
        UIController.Instance.ShowMenu();

        QPopupCollectRewardsFlyToButton.gInstance.ShowRewards(PackRules.Buy(boosterReward));
        base.OnPurchaseSuccess();
    }

    protected override void Start()
    {
        base.Start();
        InitItem();
    }
}
