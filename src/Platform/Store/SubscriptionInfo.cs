namespace Quabble.Platform;

/// <summary>The store's record of when a product was last bought.</summary>
public sealed record SubscriptionInfo(string ProductId, DateTime PurchaseDate);
