/*
 * Maps a type to the one object that serves it. Both Register overloads end in the same
 * dictionary, and Get goes through TryGet, which looks up exactly the type used at registration.
 */
using System.Diagnostics.CodeAnalysis;

namespace Vexa;

/// <summary>The services of one container, at most one for each interface.</summary>
public sealed class ServiceManager
{
    private readonly Dictionary<Type, object> services = [];

    public IEnumerable<object> RegisteredServices => services.Values;

    public ServiceManager Register<T>(T service) where T : class => Register(typeof(T), service);

    public ServiceManager Register(Type type, object service)
    {
        // IsInstanceOfType is false for null too, so a null service ends here.
        if (!type.IsInstanceOfType(service))
            throw new ArgumentException("Type of service does not match type of service interface", nameof(service));

        // The first registration wins: a later one for the same type is logged and dropped, and
        // the chain goes on.
        if (!services.TryAdd(type, service))
            Log.Error($"ServiceManager.Register: Service of type {type.FullName} already registered");
        return this;
    }

    public bool TryGet<T>([NotNullWhen(true)] out T? service) where T : class
    {
        service = services.GetValueOrDefault(typeof(T)) as T;
        return service != null;
    }

    public T Get<T>() where T : class =>
        TryGet(out T? service)
            ? service
            : throw new ArgumentException($"ServiceManager.Get: Service of type {typeof(T).FullName} not registered");
}
