using Quabble.UI;

namespace Quabble.Features;

/// <summary>The shop's bundles: each a fixed amount of coins and tickets, one of them also removing ads.</summary>
public sealed class ShopBundles : ITable
{
    public Bundle[] bundles = [];

    public static ShopBundles Load() => Resources.RequiredTable<ShopBundles>("ShopBundle/Bundles");

    public void Check()
    {
        if (bundles.Length == 0 || bundles.Any(bundle => !Resources.Exists($"IAPConfigs/{bundle.product}.json")
            || bundle.coinAmount < 0 || bundle.coinAmountNew < 0 || bundle.ticketAmount < 0))
            throw new InvalidDataException("Each bundle needs a product that exists, and amounts that are not below zero.");
    }

    /// <summary>The bundles, one tile each, laid out to fill a width.</summary>
    public static Column Shelf(float width) => Ui.Column(22, Load().bundles.Select(bundle => ShopBundleTile.Create(bundle, width)));

    public sealed class Bundle
    {
        public string product = "";
        public string titleKey = "";
        public string picture = "";
        public string positionGot = "iap_pack";
        public int coinAmount;
        public int coinAmountNew;
        public int ticketAmount;
        public bool removeAds;
    }
}
