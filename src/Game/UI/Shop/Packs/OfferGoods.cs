using Quabble.Features;

namespace Quabble.UI;

/// <summary>
/// The products that are not packs of goods alone: the piggy bank and the VIP passes. Each is handed over from the state of its feature when a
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
    }

    private static PiggyBank_Manager? PiggyBank(string productId) =>
        PiggyBank_Manager.Instance is { } bank && bank.GetMilestone()?.Product.skuAndroid == productId ? bank : null;

    private static eVipPack? VipPass(string productId) =>
        Enum.GetValues<eVipPack>().Where(pass => IAPConfig.Load($"VipPass{VipPack.Of(pass).Days}").skuAndroid == productId)
            .Select(pass => (eVipPack?)pass).FirstOrDefault();
}
