using Quabble.UI;

namespace Quabble.Features;

/// <summary>The daily pack of every fourth day, on sale until midnight.</summary>
[Template("UI/Popups2/PopupSalePack_SuperPack_CoinScript")]
public sealed class PopupSalePack_SuperPack_CoinScript() : SalePackPopup<PopupSalePack_SuperPack_CoinScript>(SalePackConfig.Instance.superProduct)
{
    private readonly QGameRewardRender[] items = OfferParts.Widgets(SalePackConfig.Widgets);
    private readonly QLocalizedLabel txtTimeLeftLocalized = Ui.Text("SalePack.EndsIn", TextStyles.Body, "");

    protected override void Awake()
    {
        base.Awake();
        OfferParts.Fill(items, Config.superRewards);
    }

    protected override void Start() => SalePackManager.onUpdateTime += UpdateTime;

    protected override void OnDestroy() => SalePackManager.onUpdateTime -= UpdateTime;

    protected override void OnShowing() =>
        UpdateTime(SalePackManager.timeRemain > 0 ? SalePackManager.timeRemain : SalePackManager.SecondsToMidnight());

    protected override void Deliver() => SalePackDelivery.Deliver(Config.superRewards);

    protected override INode Layout() => new PopupFrame("SalePack.SuperTitle", ClickClose)
    {
        Accent = Palette.SuperPack,
        Header = Ui.Picture("salepack/super", 340),
        Content = [OfferParts.TimerPill(txtTimeLeftLocalized), OfferParts.Shelf(items), Seller()],
    };

    private void UpdateTime(int seconds) => txtTimeLeftLocalized.SetValue(GameHelper.SecondToString(seconds));
}

/// <summary>How a daily pack's goods reach the player: owed at once, then shown and granted on Continue.</summary>
internal static class SalePackDelivery
{
    private const string Placement = "iap_sale_pack";

    public static void Deliver(QGameReward[] rewards)
    {
        var owed = OwedRewards.Enter(rewards.Select(reward => new QGameReward(reward).SetSourceType(eSourceType.IAP).SetPositionGot(Placement)));
        QPopupCollectRewardsFlyToButton.gInstance.ShowRewards(owed);
        SalePackManager.OnPurchase();
    }
}
