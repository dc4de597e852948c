namespace Quabble.Platform;

/// <summary>A paid transaction, which stays with the store until the game confirms it.</summary>
public sealed record StorePurchase(string TransactionId, StoreProduct Product, string Receipt);
