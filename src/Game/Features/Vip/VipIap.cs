/*
 * Sells one pass and reports each step of the sale to the purchase funnel. Enabling the button
 * sets its price and takes hold of a funnel; a tap starts the store purchase, which ends in one of
 * two callbacks. Both show the result popup, but only success records the pass and hands over its
 * tickets.
 */
namespace Quabble.Features;

/// <summary>The price button of one VIP pass.</summary>
public sealed class VipIap(eVipPack pack) : QButton
{
    private const float Width = 270;

    private readonly eVipPack _Pack = pack;
    private readonly IAPConfig _IapConfig = IAPConfig.Load($"VipPass{VipPack.Of(pack).Days}");
    private readonly Label _TextPrice = new Label(TextStyles.Heading.On(Palette.Go)).Within(Width - 50);

    // The passes stand side by side with the shop's other goods, so each must take its own funnel up again before it reports a step.
    private Event_IAP_TRACK funnel;

    public void OnClickPurchase() => App.SafeCall(() =>
    {
        SdkBridge.PurchaseIAP(_IapConfig.skuAndroid, _IapConfig.priceInDollar, OnPurchaseSuccess, OnPurchaseFail);
        funnel.Resume();
        PurchaseFunnel.BuyPressed();
    });

    protected override void Build() =>
        this.Named($"Buy{_Pack}").Sized(Width, Ui.SmallButtonHeight).Pressable(Ui.ButtonFace(Palette.Go, _TextPrice));

    protected override void Start() => onClick += OnClickPurchase;

    protected override void OnEnable()
    {
        _TextPrice.Text = _IapConfig.GetPriceText();
        PurchaseFunnel.Shown(_IapConfig, Event_IAP_TRACK.PLACEMENT._shop);
        funnel = Event_IAP_TRACK.GetCurrent();
    }

    protected override void OnDisable()
    {
        // Another pass's button may have made its own funnel current since this one was enabled.
        funnel.Resume();
        PurchaseFunnel.Hidden();
    }

    private static void OnPurchaseFail(string message)
    {
        VipPassPurchaseListener.OnPurchase(false);
        PurchaseFunnel.Failed(message);
    }

    private void OnPurchaseSuccess()
    {
        VipPassPurchaseListener.OnPurchase(true);
        // Purchase records the pass and enters its tickets as owed before the popup shows them:
        // Vip7 adds 7 days and owes 13 tickets.
        QPopupCollectRewardUIVfx.gInstance.ShowRewards(VipRules.Purchase(_Pack).Owed);
        PurchaseFunnel.Succeeded();
    }
}
