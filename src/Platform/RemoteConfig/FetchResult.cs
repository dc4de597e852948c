namespace Quabble.Platform;

/// <summary>How a fetch ended, and when; for a throttled one, <paramref name="Time"/> is when the throttle lifts.</summary>
public readonly record struct FetchResult(FetchStatus Status, DateTime Time);

public enum FetchStatus { Success, Pending, Cancelled, Throttled, Error, Invalid }
