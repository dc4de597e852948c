/*
 * Sells the super pack's rewards under a countdown fed by SalePackManager's time event. The shelf
 * is filled once, in Awake, while the time is set at each showing and at each tick; delivery
 * follows the base popup's successful purchase.
 */
using Quabble.UI;

namespace Quabble.Features;

/// <summary>The daily pack of every fourth day, on sale until midnight.</summary>
[Template("UI/Popups2/PopupSalePack_SuperPack_CoinScript")]
public sealed class PopupSalePack_SuperPack_CoinScript() : SalePackPopup<PopupSalePack_SuperPack_CoinScript>(SalePackConfig.Instance.superProduct)
{
    private readonly QGameRewardRender[] items = OfferPieces.Widgets(SalePackConfig.Widgets);
    private readonly QLocalizedLabel txtTimeLeftLocalized = Ui.Text("SalePack.EndsIn", TextStyles.Body, "");

    protected override void Awake()
    {
        base.Awake();
        OfferPieces.Fill(items, Config.superRewards);
    }

    /// <summary>
    /// Attached for the popup's whole life, not per showing. The event is static, so without the
    /// detaching in OnDestroy it would keep calling a destroyed popup.
    /// </summary>
    protected override void Start() => SalePackManager.onUpdateTime += UpdateTime;

    protected override void OnDestroy() => SalePackManager.onUpdateTime -= UpdateTime;

    /// <summary>
    /// timeRemain is 0 until the manager's first tick of the run, so the time is then worked out
    /// here: at 23:59:00 it gives 60.
    /// </summary>
    protected override void OnShowing() =>
        UpdateTime(SalePackManager.timeRemain > 0 ? SalePackManager.timeRemain : SalePackManager.SecondsToMidnight());

    protected override void Deliver() =>
        QPopupCollectRewardsFlyToButton.gInstance.ShowRewards(SalePackRules.BuyDailyPack(Config.superRewards));

    protected override INode Layout() => new PopupFrame("SalePack.SuperTitle", ClickClose)
    {
        Accent = Palette.SuperPack,
        Header = Ui.Picture("salepack/super", 340),
        Content = [OfferPieces.TimerPill(txtTimeLeftLocalized), OfferPieces.Shelf(items), Seller()],
    };

    private void UpdateTime(int seconds) => txtTimeLeftLocalized.SetValue(GameHelper.SecondToString(seconds));
}
