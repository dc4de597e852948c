namespace Vexa;

/// <summary>Carries one type of event to its bindings; a handler that fails is logged and stops no other.</summary>
public static class EventBus<T> where T : IEvent
{
    private static readonly List<IEventBinding<T>> Bindings = [];

    public static void Register(IEventBinding<T> binding)
    {
        if (!Bindings.Contains(binding))
            Bindings.Add(binding);
    }

    public static void Deregister(IEventBinding<T> binding) => Bindings.Remove(binding);

    public static void Raise(T value)
    {
        // Handlers may register and deregister, so walk a copy and skip whoever has left.
        foreach (var binding in Bindings.ToArray().Where(Bindings.Contains))
        {
            Call("event handler", () => binding.OnEvent?.Invoke(value));
            Call("no-args event handler", binding.OnEventNoArgs);
        }
    }

    internal static void Clear()
    {
        Log.Info($"Clearing {typeof(T).Name} bindings");
        Bindings.Clear();
    }

    private static void Call(string kind, Action? handler)
    {
        try
        {
            handler?.Invoke();
        }
        catch (Exception error)
        {
            Log.Error($"Error in {kind} for {typeof(T).Name}: {error.Message}\n{error.StackTrace}");
        }
    }
}
