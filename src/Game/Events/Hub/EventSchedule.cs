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

    /// <summary>Whether each of its days lies on the cycle, as a window from outside may not.</summary>
    public readonly bool IsOnCycle => IsDayOfCycle(startDate) && IsDayOfCycle(endDate) && IsDayOfCycle(dayExtension);

    /// <summary>No window at all, which the next check of the calendar replaces.</summary>
    public static EventScheduleConfig None => new(0, -1, 0);

    private static bool IsDayOfCycle(int day) => day is >= 0 and < GameEventManager.DayLoop;

    public override readonly string ToString() => $"days {startDate} to {endDate} + {dayExtension}";
}

/// <summary>A live event's remote calendar: whether it runs at all, and its windows of the cycle.</summary>
public sealed class EventCalendar : ICheckedRecord
{
    public bool enableEvent;
    public EventScheduleConfig[] schedule = [];

    /// <summary>
    /// Leaves out a window with a day off the cycle, which no day could reach and no run's times could be counted from, and one that
    /// ends before it starts, which no day could open.
    /// </summary>
    public void Check()
    {
        schedule ??= [];
        foreach (var window in schedule.Where(window => !window.IsOnCycle))
            Outside.Refuse("A calendar's window", $"{window}", $"lies off the cycle of {GameEventManager.DayLoop} days, and is left out");
        foreach (var window in schedule.Where(window => window.IsOnCycle && !window.IsValid))
            Outside.Refuse("A calendar's window", $"{window}", "ends before it starts, and is left out");
        schedule = [.. schedule.Where(window => window.IsOnCycle && window.IsValid)];
    }
}
