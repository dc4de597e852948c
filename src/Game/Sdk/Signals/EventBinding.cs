namespace Vexa;

/// <summary>Holds the handlers that are registered with a bus, and deregistered from it, as one.</summary>
public sealed class EventBinding<T> : IEventBinding<T> where T : IEvent
{
    public EventBinding(Action<T> onEvent) => OnEvent = onEvent;

    public EventBinding(Action onEventNoArgs) => OnEventNoArgs = onEventNoArgs;

    public Action<T>? OnEvent { get; set; }

    public Action? OnEventNoArgs { get; set; }

    public void Add(Action<T> handler) => OnEvent += handler;

    public void Remove(Action<T> handler) => OnEvent -= handler;

    public void Add(Action handler) => OnEventNoArgs += handler;

    public void Remove(Action handler) => OnEventNoArgs -= handler;
}
