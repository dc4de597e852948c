namespace Quabble.Features;

/// <summary>The price button of one VIP pass.</summary>
public sealed class VipIap(eVipPack _Pack) : QButton
{
    private const float Width = 270;

    private readonly IAPConfig _IapConfig = IAPConfig.Load($"VipPass{VipPack.Of(_Pack).Days}");
    private readonly Label _TextPrice = new Label(TextStyles.Heading.On(Palette.Go)).Within(Width - 50);

    public void OnClickPurchase() => App.SafeCall(() =>
    {
        SdkBridge.PurchaseIAP(_IapConfig.skuAndroid, _IapConfig.priceInDollar, OnPurchaseSuccess, OnPurchaseFail);
        PurchaseFunnel.BuyPressed();
    });

    protected override void Build() =>
        this.Named($"Buy{_Pack}").Sized(Width, Ui.SmallButtonHeight).Pressable(Ui.ButtonFace(Palette.Go, _TextPrice));

    protected override void Start() => onClick += OnClickPurchase;

    protected override void OnEnable()
    {
        _TextPrice.Text = _IapConfig.GetPriceText();
        PurchaseFunnel.Shown(_IapConfig, Event_IAP_TRACK.PLACEMENT._shop);
    }

    protected override void OnDisable() => PurchaseFunnel.Hidden();

    private static void OnPurchaseFail(string message)
    {
        VipPassPurchaseListener.OnPurchase(false);
        PurchaseFunnel.Failed(message);
    }

    private void OnPurchaseSuccess()
    {
        VipPassPurchaseListener.OnPurchase(true);
        VipManager.Purchase(_Pack, out int tickets);
        QPopupCollectRewardUIVfx.gInstance.ShowRewards([new QGameReward(eGameReward.Ticket, tickets)]);
        PurchaseFunnel.Succeeded();
    }
}
