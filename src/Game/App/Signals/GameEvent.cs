namespace Quabble.Shell;

// Each event derives from one of these with itself as TEvent, which gives it a handler list of its own. Handlers run at once, in the
// order they were added; one that throws stops the rest, and the error goes back to whoever raised the event.

/// <summary>A process-wide event without arguments.</summary>
public abstract class GameEvent<TEvent> where TEvent : GameEvent<TEvent>
{
    public static event Action? OnEvent;

    public static void Register(Action handler) => OnEvent += handler;

    public static void Unregister(Action handler) => OnEvent -= handler;

    public static void Trigger() => OnEvent?.Invoke();
}

/// <summary>A process-wide event with one argument.</summary>
public abstract class GameEvent<TEvent, T> where TEvent : GameEvent<TEvent, T>
{
    public static event Action<T>? OnEvent;

    public static void Register(Action<T> handler) => OnEvent += handler;

    public static void Unregister(Action<T> handler) => OnEvent -= handler;

    public static void Trigger(T argument) => OnEvent?.Invoke(argument);
}

/// <summary>A process-wide event with two arguments.</summary>
public abstract class GameEvent<TEvent, T1, T2> where TEvent : GameEvent<TEvent, T1, T2>
{
    public static event Action<T1, T2>? OnEvent;

    public static void Register(Action<T1, T2> handler) => OnEvent += handler;

    public static void Unregister(Action<T1, T2> handler) => OnEvent -= handler;

    public static void Trigger(T1 first, T2 second) => OnEvent?.Invoke(first, second);
}
