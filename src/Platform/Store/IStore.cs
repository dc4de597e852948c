namespace Quabble.Platform;

/// <summary>The store's billing. Every answer reaches the listener on a later frame, never inside the call.</summary>
public interface IStore
{
    bool CanRestore { get; }

    /// <summary>Registers the consumable products; once ready, the store delivers again whatever was paid but never confirmed.</summary>
    void Initialize(IReadOnlyList<StoreProduct> catalogue, IStoreListener listener);

    StoreProduct? FindProduct(string productId);

    void Purchase(string productId);

    /// <summary>Closes a transaction that the listener left pending.</summary>
    void Confirm(StorePurchase purchase);

    void Restore(Action<bool> answer);

    /// <exception cref="InvalidOperationException">The store has no purchase of the product on record.</exception>
    SubscriptionInfo GetSubscription(string productId);
}
