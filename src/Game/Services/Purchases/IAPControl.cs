using Quabble.Features;
using Quabble.UI;

namespace Quabble.Services;

/// <summary>The purchase controller. It sees that each paid purchase is granted exactly once, wherever the game is interrupted.</summary>
/// <remarks>
/// A transaction is confirmed only after its goods are on disk, and its id is saved with them, so that one delivered again is known.
/// One that nobody is waiting for when the store opens is handed over then by its product's sale (<see cref="Sales"/>), through the
/// owed-rewards record, once the feature that sells it can tell what it gives.
/// </remarks>
public sealed class IAPControl : sSingleton<IAPControl>, IStoreListener
{
    private const int GrantedIdsKept = 32;

    /// <summary>The longest that a purchase of an earlier run waits for the services to start before it is handed over.</summary>

    private readonly PlayerPrefsValue<string[]> grantedIds = new("IAP_GrantedTransactions", []);
    private readonly Dictionary<string, Order> orders = [];
    private readonly Dictionary<string, StorePurchase> unclaimed = [];
    private readonly HashSet<string> notSold = [];
    private List<IAPConfig> iapConfigs = [];
    private IStore? store;

    public IAPControl() => keepAcrossScenes = true;

    public static event Action? OnPurchaseCompleted;

    private static IStore? ReadyStore => gInstance?.store;

    public static bool IsInitialized() => ReadyStore != null;

    public static StoreProduct? GetProductFromId(string productId) => ReadyStore?.FindProduct(productId);

    public static string GetLocalizedPrice(string productId, string priceDefault) =>
        GetProductFromId(productId)?.PriceText is { } label && !string.IsNullOrWhiteSpace(label) ? label : priceDefault;

    public static SubscriptionInfo GetSubscriptionInfoFromId(string productId) =>
        ReadyStore?.GetSubscription(productId) ?? throw new InvalidOperationException("The store is not initialized.");

    public static DateTime getPurchaseDate(string productId)
    {
        try
        {
            return GetSubscriptionInfoFromId(productId).PurchaseDate;
        }
        catch (InvalidOperationException error)
        {
            Log.Exception(error);
            throw;
        }
    }

    public static void BuyProduct(IAPConfig product, Action? onPurchaseCompleted, Action<string>? onFail = null) =>
        BuyProduct(product.skuAndroid, onPurchaseCompleted, onFail);

    /// <summary>When the store is not ready or does not sell the product, neither action runs.</summary>
    public static void BuyProduct(string productId, Action? onPurchaseCompleted, Action<string>? onFail = null)
    {
        if (gInstance is not { store: { } store } controller)
            Log.Info("BuyProductID FAIL. Not initialized.");
        else if (store.FindProduct(productId) is not { IsAvailable: true })
            Log.Info("BuyProductID: FAIL. Not purchasing product, either is not found or is not available for purchase");
        else
            controller.Place(store, productId, new Order(onPurchaseCompleted, onFail));
    }

    public static void RestorePurchases()
    {
        if (ReadyStore is not { } store)
        {
            Log.Info("RestorePurchases FAIL. Not initialized.");
        }
        else if (!store.CanRestore)
        {
            Log.Info("RestorePurchases FAIL. Not supported on this platform. Current = " + Environment.OSVersion.Platform);
        }
        else
        {
            Log.Info("RestorePurchases started ...");
            store.Restore(result =>
                Log.Info($"RestorePurchases continuing: {result}. If no further messages, no purchases available to restore."));
        }
    }

    public void InitializePurchasing()
    {
        if (store != null)
            return;

        Log.Info("InitializePurchasing");
        PlatformServices.Store.Initialize([.. GetIaps().Select(config => config.ToProduct())], this);
    }

    public IReadOnlyList<IAPConfig> GetIaps() => iapConfigs = IAPConfig.LoadAll();

    public void OnInitialized(IStore store)
    {
        this.store = store;

        // The store delivers what was paid and never confirmed right after this, and at start-up nobody is waiting for it. The offers
        // that it came from may not have read their state yet.
        StartRoutine(HandOverWhenStarted(store));
    }

    public void OnInitializeFailed(InitializationFailureReason reason) =>
        Log.Info("OnInitializeFailed InitializationFailureReason:" + reason);

    public PurchaseProcessingResult ProcessPurchase(StorePurchase purchase)
    {
        var isGranted = grantedIds.Value.Contains(purchase.TransactionId) ? SetAsideRepeat(purchase) : TryGrant(purchase);
        return isGranted && SafeFile.Flush() ? PurchaseProcessingResult.Complete : PurchaseProcessingResult.Pending;
    }

    public void OnPurchaseFailed(string productId, PurchaseFailureReason reason, string? message)
    {
        if (message == null)
            Log.Info($"OnPurchaseFailed: FAIL. Product: '{productId}', PurchaseFailureReason: {reason}");
        else
            Log.Info($"The purchase of '{productId}' failed ({reason}): {message}");

        // A player who cancelled knows it already; a refused payment is said, as the stores' own sheets say it.
        if (reason == PurchaseFailureReason.PaymentDeclined)
            Guard.Run(() => EventNotification.Trigger("Store.PaymentDeclined"));

        HideBlocker();
        InvokeOnPurchaseFail(productId, message ?? reason.ToString());
    }

    public void InvokeOnPurchaseFail(string productId, string message = "")
    {
        if (orders.Remove(productId, out var order))
            Guard.Run(() => order.Fail?.Invoke(message));
    }

    protected override void Start() => InitializePurchasing();

    private static void ShowBlocker() => App.SafeCall(() => PopupPurchasingIAP.gInstance.SShow());

    private static void HideBlocker() => App.SafeCall(() => PopupPurchasingIAP.gInstance.HHide());

    private void Place(IStore store, string productId, Order order)
    {
        orders[productId] = order;
        Log.Info($"Purchasing product asychronously: '{productId}'");
        if (unclaimed.Values.FirstOrDefault(purchase => purchase.Product.Id == productId) is { } paid)
            Delay.NextFrame(() => Claim(store, paid));
        else
            store.Purchase(productId);
        ShowBlocker();
    }

    private Routine HandOverWhenStarted(IStore store)
    {
        yield return Wait.Frame;
        HandOverUnclaimed(store);
        if (unclaimed.Count == 0 || Initialization.HasStarted)
            yield break;

        // A purchase whose goods its offer could not yet tell, such as a full piggy bank's, is tried again once the services have started,
        // however long that takes.
        yield return Wait.Until(() => Initialization.HasStarted);
        HandOverUnclaimed(store);
    }

    private void HandOverUnclaimed(IStore store)
    {
        foreach (var paid in unclaimed.Values.ToArray())
        {
            if (orders.ContainsKey(paid.Product.Id) || SaleOf(paid.Product.Id) is not { CanHandOver: true } sale)
                continue;

            float price = iapConfigs.Find(config => config.skuAndroid == paid.Product.Id)?.priceInDollar ?? 0;
            orders[paid.Product.Id] = new Order(() => SdkBridge.CompletePurchase(paid.Product.Id, price, () => OwedRewards.Settle(sale.HandOver())), null);
            Log.Info($"A purchase of '{paid.Product.Id}' that the last run did not hand over is granted now.");
            Claim(store, paid);
        }

        Sale? SaleOf(string productId)
        {
            try
            {
                if (Sales.Of(productId) is { } sale)
                    return sale;
                if (notSold.Add(productId))
                    Log.Warning($"A purchase of '{productId}' names no product that the game sells; it stays open with the store.");
            }
            catch (InvalidDataException error)
            {
                Log.Error($"What '{productId}' gives is unknown, so its purchase waits for the next one: {error.Message}");
            }

            return null;
        }
    }

    // A store may hand a transaction over again. It was granted once, so nothing is granted now, and whoever waits for this product
    // is told at once that nothing more comes of it: its next transaction, if one comes, is handed over as a purchase that nobody awaited.
    private bool SetAsideRepeat(StorePurchase purchase)
    {
        Log.Warning($"The store handed over transaction {purchase.TransactionId} of '{purchase.Product.Id}' again; it was granted already.");
        unclaimed.Remove(purchase.TransactionId);
        if (orders.Remove(purchase.Product.Id))
            HideBlocker();
        return true;
    }

    private void Claim(IStore store, StorePurchase paid)
    {
        if (ProcessPurchase(paid) == PurchaseProcessingResult.Complete)
            store.Confirm(paid);
    }

    private bool TryGrant(StorePurchase purchase)
    {
        unclaimed.Remove(purchase.TransactionId);
        if (orders.Remove(purchase.Product.Id, out var order))
            HideBlocker();

        if (order.Grant == null || !Guard.Run(order.Grant))
        {
            unclaimed[purchase.TransactionId] = purchase;
            return false;
        }

        grantedIds.Value = [.. grantedIds.Value.TakeLast(GrantedIdsKept - 1), purchase.TransactionId];
        Guard.RunEach(OnPurchaseCompleted);
        Guard.Run(() => PurchaseReport.Send(purchase, iapConfigs.Find(config => config.skuAndroid == purchase.Product.Id)));
        Log.Info("Unlocking content");
        return true;
    }

    private readonly record struct Order(Action? Grant, Action<string>? Fail);
}
