namespace Quabble.Platform;

/// <summary>A milestone or a sale. The service knows it by its token; the name is what logs and journals show.</summary>
public sealed record AttributionEvent(string Name, string Token)
{
    public IReadOnlyDictionary<string, string>? PartnerParameters { get; init; }

    public double? Revenue { get; init; }

    public string? Currency { get; init; }

    public string? ProductId { get; init; }

    public string? TransactionId { get; init; }

    public string? PurchaseToken { get; init; }

    // The generated form would print both tokens.
    public override string ToString() => Name;
}
