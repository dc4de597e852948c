namespace Vexa;

/// <summary>One format's default unit, and its ladder of units that fill only above a floor price.</summary>
public sealed record BFSuperAdUnitConfig
{
    public const int DefaultLoadCount = 3;

    public string DefaultId { get; init; } = "";

    /// <summary>In any order.</summary>
    public IReadOnlyList<string> BidfloorIds { get; init; } = [];

    /// <summary>How many steps of the ladder one round may try.</summary>
    public int BidFloorLoadCount { get; init; } = DefaultLoadCount;

    /// <summary>Whether the network may retry a ladder unit by itself.</summary>
    public bool BidFloorAutoRetry { get; init; }

    /// <summary>Remote configuration has no say in this.</summary>
    public BFSuperAutoReloadConfig AutoReloadConfig { get; init; } = new();
}
