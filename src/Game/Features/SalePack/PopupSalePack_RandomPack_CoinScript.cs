/*
 * Shows the ordinary daily rewards on a shelf filled once, in Awake, and hands them over when the
 * base popup reports a successful purchase.
 */
using Quabble.UI;

namespace Quabble.Features;

/// <summary>The daily pack of the ordinary days.</summary>
[Template("UI/Popups2/PopupSalePack_RandomPack_CoinScript")]
public sealed class PopupSalePack_RandomPack_CoinScript() : SalePackPopup<PopupSalePack_RandomPack_CoinScript>(SalePackConfig.Instance.randomProduct)
{
    private readonly QGameRewardRender[] items = OfferPieces.Widgets(SalePackConfig.Widgets);

    public static QGameReward[] Rewards => Config.Rewards;

    protected override void Awake()
    {
        base.Awake();
        OfferPieces.Fill(items, Rewards);
    }

    /// <summary>
    /// BuyDailyPack runs first, as the argument: the goods are entered as owed and the day is
    /// marked as bought before the reward popup opens.
    /// </summary>
    protected override void Deliver() => QPopupCollectRewardsFlyToButton.gInstance.ShowRewards(SalePackRules.BuyDailyPack(Rewards));

    protected override INode Layout() => new PopupFrame("SalePack.DailyTitle", ClickClose)
    {
        Accent = Palette.DailyPack,
        Header = Ui.Picture("salepack/daily", 340),
        Content = [Ui.Line("SalePack.DailyLine"), OfferPieces.Shelf(items), Seller()],
    };
}
