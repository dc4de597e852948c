namespace Quabble.Platform;

/// <summary>A product as the store lists it, priced in the player's currency.</summary>
public sealed record StoreProduct(string Id, string Title = "", decimal Price = 0, string PriceText = "", string Currency = "USD")
{
    public bool IsAvailable { get; init; } = true;
}
