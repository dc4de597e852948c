namespace Quabble.Shell;

/// <summary>The device's own UTC clock, which the player can change; see <see cref="OnlineDateTimeUtility"/> for one they cannot.</summary>
public static class DateTimeUtility
{
    public static DateTime GetNow() => Clock.UtcNow;

    public static DateTime UtcToday() => Clock.UtcNow.Date;
}
