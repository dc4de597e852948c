namespace Quabble.Services;

/// <summary>A bare store listener that registers the core products and logs a price, to see that billing answers.</summary>
public sealed class MyIAPManager : IStoreListener
{
    private const string MegaBundle = "quabble.megabundlepack";

    public MyIAPManager()
    {
        Log.Info("Init IAP");
        string[] ids =
        [
            "quabble.removeadspack", "quabble.pack2", "quabble.pack3",
            .. Enumerable.Range(1, 6).Select(number => $"quabble.ticketpack{number}"),
            "quabble.superbundlepack", MegaBundle,
        ];
        PlatformServices.Store.Initialize([.. ids.Select(id => new StoreProduct(id))], this);
    }

    public void OnInitialized(IStore store)
    {
        Log.Info("Init IAP success");
        Log.Info($"{store.FindProduct(MegaBundle)?.Price}");
    }

    public void OnInitializeFailed(InitializationFailureReason reason)
    {
    }

    // This listener grants nothing, so it must leave a paid purchase open for the one that does.
    public PurchaseProcessingResult ProcessPurchase(StorePurchase purchase) => PurchaseProcessingResult.Pending;

    public void OnPurchaseFailed(string productId, PurchaseFailureReason reason, string? message)
    {
    }
}
