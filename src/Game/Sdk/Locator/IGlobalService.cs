namespace Vexa;

/// <summary>Gives a service interface its own way into the global container.</summary>
public interface IGlobalService<T> where T : class
{
    /// <summary>The service, or null with an error logged. Ask <see cref="Exist"/> first where it is optional.</summary>
    static T? Global
    {
        get
        {
            if (!ServiceLocator.Global.TryGet(out T? service))
                Debugger.LogError($"{typeof(T).Name} is null!");
            return service;
        }
    }

    static bool Exist => ServiceLocator.Global.TryGet<T>(out _);

    static void Register(T service) => ServiceLocator.Global.Register(service);
}
