namespace Quabble.Platform;

/// <summary>What one ad impression earned, and where.</summary>
public sealed record AdRevenue(string Source, double Revenue, string Currency)
{
    public string? Network { get; init; }

    public string? Unit { get; init; }

    public string? Placement { get; init; }
}
