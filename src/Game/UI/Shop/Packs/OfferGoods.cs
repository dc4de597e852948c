using Quabble.Collection;
using Quabble.Features;

namespace Quabble.UI;

/// <summary>
/// The products that are not packs of goods alone: the piggy bank, the VIP passes, the golden pass, the starter pack and the shop's bundles. Each is handed over from the state of its feature when a
/// purchase of it comes from an earlier run, as its screen hands it over at a purchase.
/// </summary>
public static class OfferGoods
{
    /// <summary>What the product gives besides what <see cref="HandedOver"/> records; null when no such offer sells it.</summary>
    public static QGameReward[]? GoodsOf(string productId)
    {
        if (PiggyBank(productId) is { } bank)
            return [new QGameReward(eGameReward.Coin, Math.Max(bank.GetCoinSave(), 0))];
        if (VipPass(productId) is { } pass)
            return [new QGameReward(eGameReward.Ticket, VipPack.Of(pass).Tickets)];
        if (Bundle(productId) is { } bundle)
            return BundleGoods(bundle);
        if (IsStarterPack(productId))
            return [.. StarterPackConfig.Instance.BoosterReward.Where(reward => !StarterPackRules.IsOwnedAlready(reward))];

        // The pass reads its season as it starts, and may begin a new one then: it is handed over only once that is done.
        if (IsGoldenPass(productId))
            return Initialization.HasStarted ? [] : null;
        return null;
    }

    /// <summary>Records the purchase of such a product in its feature, as its screen does.</summary>
    public static void HandedOver(string productId)
    {
        if (PiggyBank(productId) is { } bank)
        {
            bank.Purchase();
            AdjustEventTracking.PurchasePiggyBank();
        }
        else if (VipPass(productId) is { } pass)
        {
            VipManager.Purchase(pass, out _);
        }
        else if (IsStarterPack(productId))
        {
            StarterPack_Core.PurchaseStarterPack();
        }
        else if (IsGoldenPass(productId))
        {
            BattlePassManager.CheckState();
            BattlePassManager.ActivatePremium();
        }
    }

    private static ShopBundles.Bundle? Bundle(string productId) =>
        ShopBundles.Load().bundles.FirstOrDefault(bundle => IAPConfig.Load(bundle.product).skuAndroid == productId);

    // As the bundle's tile hands them out: its coins, its tickets, and the removal of ads for the bundle that has it.
    private static QGameReward[] BundleGoods(ShopBundles.Bundle bundle) =>
    [
        .. new QGameReward[]
        {
            new(eGameReward.Coin, RemoteConfigControl.testIAPReward ? bundle.coinAmountNew : bundle.coinAmount),
            new(eGameReward.Ticket, bundle.ticketAmount),
            new(eGameReward.RemoveAds, bundle.removeAds ? 1 : 0),
        }.Where(reward => reward.amount > 0),
    ];

    private static bool IsStarterPack(string productId) =>
        StarterPackConfig.Instance.packs.Any(pack => IAPConfig.Load(pack).skuAndroid == productId);

    private static bool IsGoldenPass(string productId) => IAPConfig.Load("BattlePassGolden").skuAndroid == productId;

    private static PiggyBank_Manager? PiggyBank(string productId) =>
        PiggyBank_Manager.Instance is { } bank && bank.GetMilestone()?.Product.skuAndroid == productId ? bank : null;

    private static eVipPack? VipPass(string productId) =>
        Enum.GetValues<eVipPack>().Where(pass => IAPConfig.Load($"VipPass{VipPack.Of(pass).Days}").skuAndroid == productId)
            .Select(pass => (eVipPack?)pass).FirstOrDefault();
}
