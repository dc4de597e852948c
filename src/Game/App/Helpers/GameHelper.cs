using System.Globalization;
using System.Text;

namespace Quabble.Shell;

/// <summary>Countdown texts, Unix time and random picks.</summary>
public static class GameHelper
{
    /// <summary>1970-01-01 00:00 without a zone: the "never" of stored dates.</summary>
    public static readonly DateTime Epoch = new(1970, 1, 1);

    private const int Minute = 60;
    private const int Hour = 60 * Minute;
    private const int Day = 24 * Hour;

    private static readonly StringBuilder SharedBuilder = new();

    /// <summary>A countdown's two largest units, such as "01d 05h", "05h 30m" or "30m 09s".</summary>
    public static string SecondToString(int seconds)
    {
        int hours = seconds % Day / Hour;
        int minutes = seconds % Hour / Minute;
        if (seconds >= Day)
            return $"{seconds / Day:D2}d {hours:D2}h";
        return hours != 0 ? $"{hours:D2}h {minutes:D2}m" : $"{minutes:D2}m {seconds % Minute:D2}s";
    }

    /// <summary>
    /// The whole seconds of a time left, rounded up and never below 0: a countdown reads zero once the time is up, not through
    /// its last second.
    /// </summary>
    public static int SecondsLeft(TimeSpan left) => SecondsLeft(left.TotalSeconds);

    /// <inheritdoc cref="SecondsLeft(TimeSpan)"/>
    public static int SecondsLeft(double seconds) => seconds > 0 ? (int)Math.Min(Math.Ceiling(seconds), int.MaxValue) : 0;

    /// <summary>The countdown of a time left, its last second counted as one and a time past as none.</summary>
    public static string TimeLeftToString(TimeSpan left) => SecondToString(SecondsLeft(left));

    /// <inheritdoc cref="TimeLeftToString(TimeSpan)"/>
    public static string TimeLeftToString(double seconds) => SecondToString(SecondsLeft(seconds));

    /// <summary>
    /// A time left rounded up to a whole number of units and never below none, for a countdown that shows no smaller unit: it
    /// reads none once the time is up, not through its last unit.
    /// </summary>
    public static TimeSpan RoundUp(TimeSpan left, TimeSpan unit) =>
        left <= TimeSpan.Zero ? TimeSpan.Zero : TimeSpan.FromTicks((long)Math.Min(Math.Ceiling((double)left.Ticks / unit.Ticks) * unit.Ticks, TimeSpan.MaxValue.Ticks));

    /// <summary>Formats into a builder that the next call reuses, so copy the text out at once.</summary>
    public static StringBuilder CreateString(string format, params object[] values) =>
        SharedBuilder.Clear().AppendFormat(CultureInfo.InvariantCulture, format, values);

    /// <summary>The world point that lies the given shares of a rectangle's size away from its pivot.</summary>
    public static Vector2 GetPosUI(Node rect, float ratioX, float ratioY) => rect.ToWorld(rect.SizeDelta * new Vector2(ratioX, ratioY));

    /// <summary>The first date on or after <paramref name="start"/> that falls on the weekday, at the same time of day.</summary>
    public static DateTime GetDateOfNextDay(DayOfWeek day, DateTime start) => start.AddDays((day - start.DayOfWeek + 7) % 7);

    public static Routine IEWait(Action? action, float seconds)
    {
        yield return Wait.Seconds(seconds);
        action?.Invoke();
    }

    /// <summary>The UTC clock time of a Unix time, without a zone mark.</summary>
    public static DateTime TimeStampToDateTime(long seconds) => DateTimeOffset.FromUnixTimeSeconds(seconds).DateTime;

    public static DateTime TimeStampToDateTimeUTC(long seconds) => DateTimeOffset.FromUnixTimeSeconds(seconds).UtcDateTime;

    public static DateTime MillisecondsTimeStampToDateTimeUTC(long milliseconds) =>
        DateTimeOffset.FromUnixTimeMilliseconds(milliseconds).UtcDateTime;

    /// <summary>A time not marked as UTC counts as local; one that has no UTC counterpart gives 0.</summary>
    public static long ToUnixTimeSeconds(this DateTime dateTime)
    {
        try
        {
            return new DateTimeOffset(dateTime).ToUnixTimeSeconds();
        }
        catch (ArgumentException)
        {
            return 0;
        }
    }

    /// <summary>A shuffled list of <paramref name="total"/> values, of which <paramref name="trueCount"/> are true.</summary>
    public static List<bool> RandomWithValueControl(int trueCount, int total)
    {
        List<bool> values = [.. Enumerable.Range(0, Math.Max(total, 0)).Select(index => index < trueCount)];
        values.MixList();
        return values;
    }

    /// <summary>Picks a value by weights in percent, to a tenth of a percent. A draw that the weights do not cover gives 0.</summary>
    public static int Random(IEnumerable<(int Value, float Weight)> choices)
    {
        int draw = Rng.Range(1, 1001);
        float covered = 0;
        foreach (var (value, weight) in choices)
        {
            covered += weight * 10;
            if (covered >= draw)
                return value;
        }

        return 0;
    }

    public static T RandomValue<T>(IReadOnlyList<T> values) => Rng.Pick(values);

    public static bool InternetError() => !Device.IsOnline;
}
