namespace Quabble.Features;

/// <summary>Sells one product and announces how each attempt ends.</summary>
public class IapPack(IAPConfig product) : Component
{
    private IAPPriceUpdater? _priceUpdater;

    public event Action? onPurchaseSuccess;

    public event Action? onClickPurchase;

    /// <summary>Carries the store's message.</summary>
    public event Action<string>? onPurchaseFail;

    /// <summary>What is bought. The price label is told of it only when the pack starts.</summary>
    public IAPConfig iapConfig { get; set; } = product;

    public IAPConfig GetConfig() => iapConfig;

    public void ClickPurchase() => App.SafeCall(() =>
    {
        SdkBridge.PurchaseIAP(iapConfig.skuAndroid, iapConfig.priceInDollar, OnPurchaseSuccess, OnPurchaseFail);
        onClickPurchase?.Invoke();
    });

    /// <summary>Where a pack stores its goods, or lists them as owed: the purchase is confirmed as soon as this returns.</summary>
    public virtual void OnPurchaseSuccess() => onPurchaseSuccess?.Invoke();

    public void OnPurchaseFail(string message) => onPurchaseFail?.Invoke(message);

    protected override void Awake() => _priceUpdater = Node.Get<IAPPriceUpdater>();

    protected override void Start() => _priceUpdater?.SetConfig(iapConfig);
}
