namespace Quabble.Headless;

/// <summary>A wall clock that moves only when it is told to, in a time zone of a fixed offset.</summary>
internal sealed class SteppedClock(DateTimeOffset start) : TimeProvider
{
    public DateTimeOffset Now { get; set; } = start;

    public override TimeZoneInfo LocalTimeZone { get; } = TimeZoneInfo.CreateCustomTimeZone("Device", start.Offset, "Device", "Device");

    public override DateTimeOffset GetUtcNow() => Now.ToUniversalTime();
}
