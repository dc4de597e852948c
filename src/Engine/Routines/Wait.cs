namespace Quabble.Engine;

/// <summary>What a routine yields: the thing it waits for before it goes on.</summary>
public readonly struct Wait
{
    /// <summary>Sixty frames of a sixtieth of a second must count as one second, whatever the rounding.</summary>
    private const double Tolerance = 1e-5;

    private readonly Kind kind;
    private readonly double deadline;
    private readonly object? subject;

    private Wait(Kind kind, double deadline = 0, object? subject = null) =>
        (this.kind, this.deadline, this.subject) = (kind, deadline, subject);

    private enum Kind
    {
        Frame,
        GameTime,
        RealTime,
        Until,
        While,
        Nested,
        Handle,
    }

    public static Wait Frame => default;

    internal Routine? Nested => kind == Kind.Nested ? (Routine?)subject : null;

    /// <summary>Only a condition that already holds lets the routine go on within the same frame.</summary>
    internal bool IsOverAtOnce => kind is Kind.Until or Kind.While && IsOver;

    internal bool IsOver => (kind, subject) switch
    {
        (Kind.GameTime, _) => Time.PreciseGame >= deadline - Tolerance,
        (Kind.RealTime, _) => Time.PreciseReal >= deadline - Tolerance,
        (Kind.Until, Func<bool> condition) => condition(),
        (Kind.While, Func<bool> condition) => !condition(),
        (Kind.Handle, RoutineHandle other) => !other.IsRunning,
        _ => true,
    };

    /// <summary>Game time, counted from this call. A wait of 0 ends in the next frame.</summary>
    public static Wait Seconds(float seconds) => new(Kind.GameTime, Time.PreciseGame + seconds);

    public static Wait RealSeconds(float seconds) => new(Kind.RealTime, Time.PreciseReal + seconds);

    public static Wait Until(Func<bool> condition) => new(Kind.Until, subject: condition);

    public static Wait While(Func<bool> condition) => new(Kind.While, subject: condition);

    /// <summary>Begins something that reports its end through a callback, and waits for that report.</summary>
    public static Wait Callback(Action<Action> begin)
    {
        bool done = false;
        begin(() => done = true);
        return Until(() => done);
    }

    /// <summary>Runs another routine to its end as a part of this one.</summary>
    public static Wait For(Routine routine) => new(Kind.Nested, subject: routine);

    /// <summary>Waits for a routine that runs by itself. A missing or finished one costs a frame.</summary>
    public static Wait For(RoutineHandle? running) => new(Kind.Handle, subject: running);
}
