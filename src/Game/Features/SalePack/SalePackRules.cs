namespace Quabble.Features;

/// <summary>What the store's three offers deliver once the payment is taken, owed in the same frame.</summary>
public static class SalePackRules
{
    private const string DailyPlacement = "iap_sale_pack";
    private const string RemoveAdsPlacement = "iap_random_pack";

    /// <summary>A daily pack: its goods owed, and today's purchase recorded, so that no other pack is offered until midnight.</summary>
    public static QGameReward[] BuyDailyPack(QGameReward[] rewards)
    {
        var owed = OwedRewards.Enter(rewards.Select(reward =>
            new QGameReward(reward).SetSourceType(eSourceType.IAP).SetPositionGot(DailyPlacement)));
        SalePackManager.OnPurchase();
        return owed;
    }

    /// <summary>The removal of ads, and the coins on top if there are any.</summary>
    public static QGameReward[] BuyRemoveAds(int coins)
    {
        QGameReward[] goods = coins > 0
            ? [new QGameReward(eGameReward.RemoveAds, 1), new QGameReward(eGameReward.Coin, coins)]
            : [new QGameReward(eGameReward.RemoveAds, 1)];
        return OwedRewards.Enter(goods.Select(reward => reward.SetSourceType(eSourceType.IAP).SetPositionGot(RemoveAdsPlacement)));
    }

    /// <summary>The removal of ads bought in its popup: delivered through the owed list in the frame of the purchase; returns the coins that arrived.</summary>
    public static int BuyRemoveAdsHere(int coins) =>
        BuyRemoveAds(coins).Where(reward => reward.Receive() && reward.prizeType == eGameReward.Coin).Sum(reward => reward.amount);
}
