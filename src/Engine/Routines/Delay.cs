namespace Quabble.Engine;

/// <summary>Runs an action later, whatever has become of the object that asked.</summary>
public static class Delay
{
    public static RoutineHandle NextFrame(Action action) => Routines.Start(After(Wait.Frame, action));

    public static RoutineHandle Seconds(float seconds, Action action) => Routines.Start(After(Wait.Seconds(seconds), action));

    public static RoutineHandle RealSeconds(float seconds, Action action) => Routines.Start(After(Wait.RealSeconds(seconds), action));

    /// <summary>The same as a routine, for a delay that should die with its host.</summary>
    public static Routine After(Wait wait, Action? action)
    {
        yield return wait;
        action?.Invoke();
    }
}
