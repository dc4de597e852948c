namespace Quabble.Platform;

/// <summary>A group that the player belongs to, by which the network picks a waterfall.</summary>
public sealed record AdSegment(int Key, IReadOnlyList<int> Values);

/// <summary>All the segments that the player belongs to.</summary>
public sealed record AdSegmentCollection(IReadOnlyList<AdSegment> Segments);
