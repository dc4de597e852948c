namespace Quabble.Desktop;

/// <summary>The device's clock set to another time at launch, in a time zone of that time's offset; from there it runs as the system's.</summary>
/// <remarks>For a look at the game on a given day. Without it the window keeps the system's clock, as a player's device does.</remarks>
internal sealed class SetClock(DateTimeOffset start) : TimeProvider
{
    private readonly TimeSpan shift = start - TimeProvider.System.GetUtcNow();

    public override TimeZoneInfo LocalTimeZone { get; } = TimeZoneInfo.CreateCustomTimeZone("Device", start.Offset, "Device", "Device");

    public override DateTimeOffset GetUtcNow() => TimeProvider.System.GetUtcNow() + shift;
}
