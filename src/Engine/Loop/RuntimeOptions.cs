namespace Quabble.Engine;

/// <summary>What a host (the window, the headless driver, a test) decides about a run.</summary>
/// <param name="DataDirectory">The folder of the player's files.</param>
public sealed record RuntimeOptions(string DataDirectory)
{
    public string AssetDirectory { get; init; } = Path.Combine(AppContext.BaseDirectory, "assets");

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>The seed of <see cref="Rng"/>; without one every run differs.</summary>
    public int? Seed { get; init; }

    /// <summary>True when time is stepped by hand and nothing is heard, so that background work must not race the frames.</summary>
    public bool Headless { get; init; }
}
