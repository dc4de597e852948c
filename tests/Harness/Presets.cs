using System.Globalization;

namespace Quabble.Tests;

/// <summary>Prepares the device of a game test, or of every game test of a class, before its engine starts.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Method, AllowMultiple = true)]
public abstract class PresetAttribute : Attribute
{
    public abstract void Apply(TestDevice device);
}

/// <summary>Overrides a shipped setting.</summary>
public sealed class SettingAttribute(string key, object value) : PresetAttribute
{
    public override void Apply(TestDevice device) => device.SetSetting(key, value);
}

/// <summary>Overrides a shipped remote-configuration value.</summary>
public sealed class RemoteAttribute(string key, object value) : PresetAttribute
{
    public override void Apply(TestDevice device) => device.SetRemote(key, value);
}

/// <summary>Puts an entry in the key-value store, as an earlier run would have left it.</summary>
public sealed class PrefAttribute(string key, object value) : PresetAttribute
{
    public override void Apply(TestDevice device) => device.SetPref(key, value);
}

/// <summary>Sets the clock to an ISO-8601 time; its offset, if it has one, is the device's time zone.</summary>
public sealed class StartAtAttribute(string time) : PresetAttribute
{
    public override void Apply(TestDevice device) =>
        device.Clock = DateTimeOffset.Parse(time, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal);
}

/// <summary>Seeds the random source.</summary>
public sealed class SeedAttribute(int seed) : PresetAttribute
{
    public override void Apply(TestDevice device) => device.Seed = seed;
}

/// <summary>Switches the live events' calendars off, for a test of something else that their popups would cover.</summary>
public sealed class NoLiveEventsAttribute : PresetAttribute
{
    private static readonly string[] Calendars =
    [
        "CROWN_TOURNAMENT_CALENDAR", "AIRSHIP_RACE_CALENDAR", "WIN_TOURNAMENT_CALENDAR", "SCREW_COLLECTOR_CALENDAR", "SCREW_UP_CALENDAR",
        "WEEKLY_EVENT_CALENDAR",
    ];

    /// <summary>The calendar of the event under test, which keeps its shipped value.</summary>
    public string? Except { get; init; }

    public static void SwitchOff(TestDevice device, string? except = null)
    {
        foreach (string calendar in Calendars.Where(calendar => calendar != except))
            device.SetRemote(calendar, new { enableEvent = false });
    }

    public override void Apply(TestDevice device) => SwitchOff(device, Except);
}
