namespace Quabble.Events;

/// <summary>One window of the 28-day cycle: its active days, both inclusive, and the days after them that show results.</summary>
public struct EventScheduleConfig(int startDate, int endDate, int dayExtension)
{
    /// <summary>First active day of the cycle (0 to 27).</summary>
    public int startDate = startDate;

    /// <summary>Last active day, inclusive.</summary>
    public int endDate = endDate;

    /// <summary>Days after <see cref="endDate"/> in which prizes and results are shown but nothing more counts.</summary>
    public int dayExtension = dayExtension;

    public readonly int GetActiveDuration => endDate - startDate + 1;

    public readonly int GetOpenDuration => endDate + dayExtension - startDate + 1;

    public readonly bool IsValid => GetActiveDuration > 0;

    public override readonly string ToString() => $"days {startDate} to {endDate} + {dayExtension}";
}

/// <summary>A live event's remote calendar: whether it runs at all, and its windows of the cycle.</summary>
public sealed class EventCalendar
{
    public bool enableEvent;
    public EventScheduleConfig[] schedule = [];
}
