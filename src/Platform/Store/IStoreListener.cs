namespace Quabble.Platform;

/// <summary>Receives the store's answers, on the main thread.</summary>
public interface IStoreListener
{
    void OnInitialized(IStore store);

    void OnInitializeFailed(InitializationFailureReason reason);

    PurchaseProcessingResult ProcessPurchase(StorePurchase purchase);

    /// <summary>A store that has no more to say than the reason gives no <paramref name="message"/>.</summary>
    void OnPurchaseFailed(string productId, PurchaseFailureReason reason, string? message);
}

public enum InitializationFailureReason { PurchasingUnavailable, NoProductsAvailable }

public enum PurchaseFailureReason { UserCancelled, ProductUnavailable, PaymentDeclined, Unknown }

/// <summary>Whether a delivered purchase is closed, or stays open to be confirmed or delivered again.</summary>
public enum PurchaseProcessingResult { Complete, Pending }
