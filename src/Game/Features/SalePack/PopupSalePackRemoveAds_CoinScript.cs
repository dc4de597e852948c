/*
 * Sells the removal of ads and shows the coins that come with it. The base popup runs the purchase
 * and calls Deliver on success; the coin text is written at each showing.
 */
using Quabble.UI;

namespace Quabble.Features;

/// <summary>The removal of ads for good, with a bag of coins on top.</summary>
[Template("UI/Popups2/PopupSalePackRemoveAds_CoinScript")]
public sealed class PopupSalePackRemoveAds_CoinScript() : SalePackPopup<PopupSalePackRemoveAds_CoinScript>(SalePackConfig.Instance.removeAdsProduct)
{
    private readonly Label _TxtCoinAmount = new(TextStyles.Heading.On(Palette.Reward));
    private readonly Image rewardCoinPosition = Ui.Icon("coin", 110);

    public static int CoinAmount => Config.CoinAmount;

    protected override void OnShowing() => _TxtCoinAmount.Text = Localization.Number(CoinAmount);

    protected override void Deliver()
    {
        // The rewards are received inside this call, and only then do the coins fly. With 500
        // coins the goods are the removal and 500 coins, and the sum counts just the coins
        // received: 500, or 0, which skips the animation.
        int coins = SalePackRules.BuyRemoveAdsHere(CoinAmount);
        if (coins > 0)
            CoinController.CoinAttraction(coins, rewardCoinPosition);
    }

    protected override INode Layout() => new PopupFrame("RemoveAds.Title", ClickClose)
    {
        Accent = Palette.RemoveAds,
        Header = Ui.Picture("salepack/remove_ads", 340),
        Content =
        [
            Ui.Line("RemoveAds.Line"),
            Ui.Box(PopupFrame.ContentWidth, 200, Ui.Row(20, Ui.Icon("no_ads", 130), Ui.Icon("plus", 60), rewardCoinPosition, _TxtCoinAmount))
                .On(PlateStyle.Well),
            Seller(),
        ],
    };
}
