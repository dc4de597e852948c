namespace Quabble.Features;

/// <summary>
/// What the three store offers share: the pack on its own object, the funnel's records from showing to hiding, and a close a second
/// after a purchase.
/// </summary>
public abstract class SalePackPopup<T> : Popup2UI<T> where T : SalePackPopup<T>
{
    private const float HideAfterPurchase = 1;

    protected SalePackPopup(string product)
    {
        _iapPack = new IapPack(IAPConfig.Load(product));
        txtPrice = OfferPieces.Price(_iapPack.iapConfig);
        _iapPack.onPurchaseSuccess += OnPurchaseSuccess;
        _iapPack.onPurchaseFail += OnPurchaseFail;
        _iapPack.onClickPurchase += OnClickPurchase;
    }

    protected IapPack _iapPack { get; }

    protected Label txtPrice { get; }

    protected static SalePackConfig Config => SalePackConfig.Instance;

    public override void SShow()
    {
        base.SShow();
        OnShowing();
        PurchaseFunnel.Shown(_iapPack.iapConfig, Event_IAP_TRACK.PLACEMENT._home);
    }

    public override void HHide()
    {
        base.HHide();
        PurchaseFunnel.Hidden();
    }

    public void ClickClose() => HHide();

    /// <summary>Stores or lists as owed everything that was paid for; the purchase is confirmed as soon as it returns.</summary>
    protected abstract void Deliver();

    protected virtual void OnShowing()
    {
    }

    protected Node Seller() => OfferPieces.Seller(_iapPack, txtPrice);

    private void OnPurchaseSuccess()
    {
        Deliver();
        PurchaseFunnel.Succeeded();
        App.CallNextTime(HideIfStillShown, HideAfterPurchase);
    }

    private void HideIfStillShown()
    {
        if (IsShow)
            HHide();
    }

    private static void OnClickPurchase() => PurchaseFunnel.BuyPressed();

    private static void OnPurchaseFail(string message) => PurchaseFunnel.Failed(message);
}
