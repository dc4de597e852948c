namespace Quabble.Features;

/// <summary>What a shop bundle delivers once paid: its coins, its tickets and, for the bundle that has it, the removal of ads, owed in that frame.</summary>
public static class ShopBundleRules
{
    /// <summary>Owes the bundle's goods in the frame that confirms the purchase.</summary>
    public static QGameReward[] Buy(ShopBundles.Bundle bundle)
    {
        QGameReward[] goods =
        [
            new(eGameReward.Coin, CoinsOf(bundle)),
            new(eGameReward.Ticket, bundle.ticketAmount),
            new(eGameReward.RemoveAds, bundle.removeAds ? 1 : 0),
        ];
        return OwedRewards.Enter(goods.Where(reward => reward.amount > 0)
            .Select(reward => reward.SetSourceType(eSourceType.IAP).SetPositionGot(bundle.positionGot)));
    }

    /// <summary>Delivers a bundle bought on its screen, through the owed list, in the frame that confirms the purchase; returns what arrived.</summary>
    public static QGameReward[] BuyHere(ShopBundles.Bundle bundle) => [.. Buy(bundle).Where(reward => reward.Receive())];

    public static int CoinsOf(ShopBundles.Bundle bundle) => RemoteConfigControl.testIAPReward ? bundle.coinAmountNew : bundle.coinAmount;
}
