/*
 * Holds the table of pack contents that the popups read through Instance, and the check that its
 * data must pass. A remote flag chooses between two versions of the coins and of the ordinary
 * daily rewards; the super pack has one version.
 */
namespace Quabble.Features;

/// <summary>What the remove-ads pack and the two daily packs hold, and the products they sell.</summary>
public sealed class SalePackConfig : ITable
{
    public const int Widgets = 3;

    public string removeAdsProduct = "";
    public int coinAmount;
    public int coinAmountNew;
    public string randomProduct = "";
    public QGameReward[] rewards = [];
    public QGameReward[] rewardsNew = [];
    public string superProduct = "";
    public QGameReward[] superRewards = [];

    public static SalePackConfig Instance => Resources.RequiredTable<SalePackConfig>("SalePack/SalePacks");

    public int CoinAmount => RemoteConfigControl.testIAPReward ? coinAmountNew : coinAmount;

    public QGameReward[] Rewards => RemoteConfigControl.testIAPReward ? rewardsNew : rewards;

    public void Check()
    {
        if (new[] { removeAdsProduct, randomProduct, superProduct }.Any(product => !Resources.Exists($"IAPConfigs/{product}.json")))
            throw new InvalidDataException("Each sale pack needs a product that exists.");
        // Zero is allowed: the pack then delivers the removal of ads alone.
        if (coinAmount < 0 || coinAmountNew < 0)
            throw new InvalidDataException("The remove-ads pack cannot take coins away.");
        // Both daily popups build Widgets reward slots, so a shorter list could not fill them. Two
        // rewards fail here, as do three with one amount of 0.
        if (new[] { rewards, rewardsNew, superRewards }.Any(list => list.Length < Widgets || list.Any(reward => reward is null || reward.amount <= 0)))
            throw new InvalidDataException($"Each daily pack needs at least {Widgets} real rewards.");
    }
}
