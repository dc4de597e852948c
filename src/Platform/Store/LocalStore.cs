namespace Quabble.Platform;

/// <summary>A test store that charges nothing. It asks on its dialog, and keeps a purchase on disk until it is confirmed.</summary>
public sealed class LocalStore : IStore
{
    private const string UnconfirmedFile = "store/unconfirmed.json";

    // Far more than a player could pay for between two runs; a longer list is damage, and the rest of it is dropped.
    private const int MaxUnconfirmed = 100;

    private readonly Queue<string> requests = [];
    private readonly Dictionary<string, DateTime> purchaseDates = [];
    private IReadOnlyList<StoreProduct> catalogue = [];
    private List<StorePurchase> unconfirmed = [];
    private IStoreListener? listener;

    /// <summary>Without a dialog nobody can agree to a purchase, so each one fails.</summary>
    public IStoreDialog? Dialog { get; set; }

    public bool CanRestore => Settings.Get("store.canRestore", false);

    public void Initialize(IReadOnlyList<StoreProduct> catalogue, IStoreListener listener) => Delay.NextFrame(() =>
    {
        if (!Settings.Get("store.available", true))
        {
            listener.OnInitializeFailed(InitializationFailureReason.PurchasingUnavailable);
            return;
        }

        this.catalogue = catalogue;
        this.listener = listener;
        unconfirmed = SafeFile.Read(UnconfirmedFile, ParsePurchases) ?? [];
        listener.OnInitialized(this);
        DeliverUnconfirmed();
    });

    public StoreProduct? FindProduct(string productId) => catalogue.FirstOrDefault(product => product.Id == productId);

    public void Purchase(string productId)
    {
        requests.Enqueue(productId);
        if (requests.Count == 1)
            Delay.NextFrame(AskForNext);
    }

    public void Confirm(StorePurchase purchase)
    {
        unconfirmed.RemoveAll(open => open.TransactionId == purchase.TransactionId);
        Store();
    }

    public void Restore(Action<bool> answer) => Delay.NextFrame(() =>
    {
        answer(true);
        DeliverUnconfirmed();
    });

    public SubscriptionInfo GetSubscription(string productId) =>
        purchaseDates.TryGetValue(productId, out var date)
            ? new SubscriptionInfo(productId, date)
            : throw new InvalidOperationException($"The store has no purchase of '{productId}' on record.");

    private static List<StorePurchase>? ParsePurchases(string text)
    {
        var purchases = Json.Read<List<StorePurchase?>>(text)?.OfType<StorePurchase>()
            .Where(purchase => purchase is { TransactionId: not null, Product.Id: not null })
            .DistinctBy(purchase => purchase.TransactionId)
            .ToList();
        if (purchases?.Count > MaxUnconfirmed)
        {
            Log.Warning($"{UnconfirmedFile} lists {purchases.Count} open purchases, more than the {MaxUnconfirmed} it may hold; the rest are dropped.");
            purchases.RemoveRange(MaxUnconfirmed, purchases.Count - MaxUnconfirmed);
        }

        return purchases;
    }

    private void Store() => SafeFile.Write(UnconfirmedFile, Json.WriteIndented(unconfirmed));

    private void AskForNext()
    {
        if (Dialog is not { } dialog || FindProduct(requests.Peek()) is not { IsAvailable: true } product)
            Fail(PurchaseFailureReason.ProductUnavailable, "The product is not available.");
        else if (!Guard.Run(() => dialog.Ask(product, isAgreed => Delay.NextFrame(() => Settle(product, isAgreed)))))
            Fail(PurchaseFailureReason.Unknown, "The store could not be shown.");
    }

    private void Settle(StoreProduct product, bool isAgreed)
    {
        if (!isAgreed)
            Fail(PurchaseFailureReason.UserCancelled, "The purchase was cancelled.");
        else if (Settings.Get("store.declinePayments", false))
            Fail(PurchaseFailureReason.PaymentDeclined, "The payment was declined.");
        else
            Charge(product);
    }

    private void Fail(PurchaseFailureReason reason, string message)
    {
        var productId = EndRequest();
        listener?.OnPurchaseFailed(productId, reason, message);
    }

    private void Charge(StoreProduct product)
    {
        EndRequest();

        // A reseeded generator repeats its ids, and a repeated id would pass for a purchase already granted.
        var transactionId = $"{Clock.UtcNow.Ticks:x}-{Rng.NewGuid():N}";
        var purchase = new StorePurchase(transactionId, product, Json.Write(new { Store = "test", TransactionID = transactionId }));
        purchaseDates[product.Id] = Clock.UtcNow;
        unconfirmed.Add(purchase);

        // Like a real store's, this record must outlive a game that dies while it grants.
        Store();
        SafeFile.Flush();
        Deliver(purchase);
    }

    private string EndRequest()
    {
        var productId = requests.Dequeue();
        if (requests.Count > 0)
            Delay.NextFrame(AskForNext);
        return productId;
    }

    // The list is stored once for all that is confirmed, not once for each.
    private void DeliverUnconfirmed()
    {
        var confirmed = unconfirmed.ToArray()
            .Where(purchase => listener?.ProcessPurchase(purchase) == PurchaseProcessingResult.Complete)
            .Select(purchase => purchase.TransactionId)
            .ToHashSet();
        if (unconfirmed.RemoveAll(open => confirmed.Contains(open.TransactionId)) > 0)
            Store();
    }

    private void Deliver(StorePurchase purchase)
    {
        if (listener?.ProcessPurchase(purchase) == PurchaseProcessingResult.Complete)
            Confirm(purchase);
    }
}
