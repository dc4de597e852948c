using System.Reflection;

namespace Vexa;

/// <summary>Lists the buses of the event types that the game declares outside the SDK, so that they can be cleared together.</summary>
public static class EventBusUtil
{
    public static IReadOnlyList<Type> EventTypes { get; private set; } = [];

    public static IReadOnlyList<Type> EventBusTypes { get; private set; } = [];

    public static void Initialize() => Initialize(typeof(EventBusUtil).Assembly);

    public static void ClearAllBuses()
    {
        Log.Info("Clearing all buses...");
        foreach (var bus in EventBusTypes)
            bus.GetMethod(nameof(EventBus<>.Clear), BindingFlags.Static | BindingFlags.NonPublic)?.Invoke(null, null);
    }

    internal static void Initialize(Assembly game)
    {
        EventTypes = [.. game.GetTypes().Where(type => type.IsAssignableTo(typeof(IEvent)) && type.Namespace != nameof(Vexa))];
        EventBusTypes = [.. EventTypes.Select(type => typeof(EventBus<>).MakeGenericType(type))];
        foreach (var type in EventTypes)
            Log.Info($"Initialized EventBus<{type.Name}>");
    }
}
