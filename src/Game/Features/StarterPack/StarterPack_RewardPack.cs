namespace Quabble.Features;

/// <summary>The starter pack's goods and its purchase: the product of the day's tier, and the rewards, owed as soon as it is paid.</summary>
public sealed class StarterPack_RewardPack : IapPack
{
    private readonly IAPConfig[] packCfgs;
    private readonly StarterPackConfig config;
    private readonly QGameRewardRender[] boosterItems;
    private IAPPriceUpdater? priceLabel;

    public StarterPack_RewardPack(StarterPackConfig config, QGameRewardRender[] boosterItems)
        : this(config, [.. config.packs.Select(IAPConfig.Load)], boosterItems)
    {
    }

    private StarterPack_RewardPack(StarterPackConfig config, IAPConfig[] packCfgs, QGameRewardRender[] boosterItems) : base(packCfgs[0])
    {
        (this.config, this.packCfgs, this.boosterItems) = (config, packCfgs, boosterItems);
        SceneProduct = packCfgs[0];
    }

    /// <summary>What is sold while the tiers are switched off.</summary>
    public IAPConfig SceneProduct { get; }

    public override void OnPurchaseSuccess()
    {
        UIController.Instance.ShowMenu();
        QPopupCollectRewardsFlyToButton.gInstance.ShowRewards(StarterPackRules.Buy(config.BoosterReward));
        base.OnPurchaseSuccess();
    }

    protected override void Awake()
    {
        base.Awake();
        priceLabel = Node.Get<IAPPriceUpdater>();
    }

    /// <summary>Runs at every showing: the product of the day's tier, its price on the label, and the rewards in the widgets.</summary>
    public void Refresh()
    {
        iapConfig = RemoteConfigControl.sp_discount_over_time ? packCfgs[StarterPack_Core.GetIndexPack()] : SceneProduct;

        // The label follows the product at every showing, or a player would pay another tier's price than the one shown.
        priceLabel?.SetConfig(iapConfig);
        var rewards = config.BoosterReward;
        for (int i = 0; i < boosterItems.Length; i++)
        {
            bool shown = i < rewards.Length && !StarterPackRules.IsOwnedAlready(rewards[i]);
            boosterItems[i].Node.SetActive(shown);
            if (shown)
                boosterItems[i].SetReward(rewards[i]);
        }
    }
}
