namespace Vexa;

/// <summary>Lets a binding or an event reach its bus without naming it.</summary>
public static class IEventExtension
{
    public static void Listen<T>(this IEventBinding<T> binding) where T : IEvent => EventBus<T>.Register(binding);

    public static void UnListen<T>(this IEventBinding<T> binding) where T : IEvent => EventBus<T>.Deregister(binding);

    public static void Raise<T>(this T value) where T : IEvent => EventBus<T>.Raise(value);
}
