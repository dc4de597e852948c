namespace Quabble.Platform;

/// <summary>A loaded ad: where it comes from, and what one impression of it earns in US dollars.</summary>
public sealed record AdInfo(string AdUnitIdentifier, string NetworkName, string NetworkPlacement, double Revenue, string WaterfallName);
