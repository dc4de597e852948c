namespace Quabble.Headless;

/// <summary>Marks a static method that brings up one screen or popup. The picture is taken when it returns and is named after it.</summary>
/// <remarks>Each entry runs in a process of its own, on an empty data folder, before the game is launched.</remarks>
[AttributeUsage(AttributeTargets.Method)]
internal sealed class GalleryEntryAttribute : Attribute
{
    /// <summary>Seconds that pass before the picture, for show animations to end.</summary>
    public float Settle { get; init; } = 1.5f;

    /// <summary>The ISO-8601 time at launch, for entries that need a season or a weekday.</summary>
    public string? Clock { get; init; }
}
