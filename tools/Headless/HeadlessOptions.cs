namespace Quabble.Headless;

/// <summary>Where and when a windowless run takes place. The same options and inputs give the same run.</summary>
public sealed record HeadlessOptions(string DataFolder)
{
    public const int DefaultSeed = 1;

    /// <summary>An ordinary Wednesday noon, away from every seasonal theme.</summary>
    public static readonly DateTimeOffset DefaultClock = new(2025, 6, 11, 12, 0, 0, TimeSpan.Zero);

    /// <summary>The time at the start. Its offset is the device's time zone.</summary>
    public DateTimeOffset Clock { get; init; } = DefaultClock;

    public int Seed { get; init; } = DefaultSeed;

    /// <summary>Where to read the assets, if not from the copy beside the program.</summary>
    public string? AssetFolder { get; init; }
}
