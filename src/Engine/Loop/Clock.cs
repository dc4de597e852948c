namespace Quabble.Engine;

/// <summary>The calendar clock, which a host can replace.</summary>
public static class Clock
{
    public static TimeProvider Provider { get; internal set; } = TimeProvider.System;

    public static DateTime UtcNow => Provider.GetUtcNow().UtcDateTime;

    public static DateTime Now => DateTime.SpecifyKind(Provider.GetLocalNow().DateTime, DateTimeKind.Local);
}
