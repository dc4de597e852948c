/*
 * Keeps the services of one container and passes a failed lookup on to Next, until the global
 * container ends the climb. Registration touches only the container it is called on, so a nearer
 * service hides one of the same type further up. The static global and sceneContainer slots are
 * claimed through ConfigureAsGlobal and ConfigureForScene. Global and ForSceneOf run a
 * bootstrapper on demand, so a lookup may come before that object has woken.
 */
using System.Diagnostics.CodeAnalysis;

namespace Vexa;

/// <summary>A container of services. A lookup climbs from it through its ancestors' containers and the scene's to the global one.</summary>
public sealed class ServiceLocator : Component
{
    private const string GlobalName = "ServiceLocator [Global]";

    private static ServiceLocator? global;

    // The engine holds one scene at a time, so there is at most one scene container.
    private static ServiceLocator? sceneContainer;

    private readonly ServiceManager services = new();

    /// <summary>The container that lasts for the process, made on first use.</summary>
    public static ServiceLocator Global
    {
        get
        {
            if (global.Alive() is { } existing)
                return existing;

            var bootstrapper = Scene.Find<ServiceLocatorGlobal>() ?? Scene.Add(new ServiceLocatorGlobal().Named(GlobalName));
            // Does nothing if the bootstrapper already ran. Otherwise ServiceLocatorGlobal calls
            // ConfigureAsGlobal, which also marks the object to survive scene loads by default.
            bootstrapper.BootstrapOnDemand();
            return global = bootstrapper.Container;
        }
    }

    /// <summary>
    /// The search starts at the parent because GetInParents on its own node could return this
    /// container again. Null stops the climb at the global one.
    /// </summary>
    private ServiceLocator? Next => this == global ? null : Node.Parent?.GetInParents<ServiceLocator>() ?? ForSceneOf(this);

    public static ServiceLocator For(Component component) => component.Node.GetInParents<ServiceLocator>() ?? ForSceneOf(component);

    public static ServiceLocator ForSceneOf(Component component)
    {
        // When the scene container asks for its own successor it gets Global; returning itself
        // would make TryGet recurse without end.
        if (sceneContainer.Alive() is { } known)
            return known != component ? known : Global;

        // Reading Container adds a ServiceLocator to a candidate that lacks one. The asking
        // component is passed over for the same reason as above.
        var bootstrapper = Scene.FindAll<ServiceLocatorScene>(includeInactive: true).Find(found => found.Container != component);
        bootstrapper?.BootstrapOnDemand();
        return bootstrapper?.Container ?? Global;
    }

    public ServiceLocator Register<T>(T service) where T : class => Register(typeof(T), service);

    public ServiceLocator Register(Type type, object service)
    {
        services.Register(type, service);
        return this;
    }

    public bool TryGet<T>([NotNullWhen(true)] out T? service) where T : class =>
        services.TryGet(out service) || (Next is { } next && next.TryGet(out service));

    public T Get<T>() where T : class =>
        TryGet(out T? service) ? service : throw new ArgumentException($"Could not resolve type '{typeof(T).FullName}'.");

    /// <summary>
    /// Returns this container, not the one that held the service, so each chained call starts its
    /// lookup here.
    /// </summary>
    public ServiceLocator Get<T>(out T service) where T : class
    {
        service = TryGet(out T? found)
            ? found
            : throw new ArgumentException($"ServiceLocator.Get: Service of type {typeof(T).FullName} not registered");
        return this;
    }

    /// <summary>
    /// The first living container to claim the role keeps it; a later claimant only logs an error
    /// and stays an ordinary container.
    /// </summary>
    internal void ConfigureAsGlobal(bool dontDestroyOnLoad)
    {
        if (global == this)
        {
            Log.Warning("ServiceLocator.ConfigureAsGlobal: Already configured as global");
        }
        else if (global.Alive() != null)
        {
            Log.Error("ServiceLocator.ConfigureAsGlobal: Another ServiceLocator is already configured as global");
        }
        else
        {
            global = this;
            if (dontDestroyOnLoad)
                Scene.KeepAcrossLoads(Node);
        }
    }

    internal void ConfigureForScene()
    {
        if (sceneContainer.Alive() != null)
            Log.Error("ServiceLocator.ConfigureForScene: Another ServiceLocator is already configured for this scene");
        else
            sceneContainer = this;
    }
}
