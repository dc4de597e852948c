namespace Quabble.Shell;

/// <summary>The number and time formats of counters.</summary>
public static class FormatExtensions
{
    public static string ConvertTo00Number(this int number) => number <= 9 ? $"0{number}" : $"{number}";

    public static string To000Number(this int number) => number switch
    {
        < 10 => $"00{number}",
        < 100 => $"0{number}",
        _ => $"{number}",
    };

    /// <summary>"05:03:09" up to one day, "1d 5h" beyond it.</summary>
    public static string ToDateTimeString(this TimeSpan span) =>
        span.TotalDays <= 1 ? $@"{span:hh\:mm\:ss}" : $"{span.Days}d {span.Hours}h";
}
