namespace Vexa;

/// <summary>A listener's pair of handlers for one event type.</summary>
public interface IEventBinding<T> where T : IEvent
{
    Action<T>? OnEvent { get; set; }

    Action? OnEventNoArgs { get; set; }
}
