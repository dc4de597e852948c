namespace Vexa;

/// <summary>Marks a value that can travel on an <see cref="EventBus{T}"/>.</summary>
public interface IEvent;
