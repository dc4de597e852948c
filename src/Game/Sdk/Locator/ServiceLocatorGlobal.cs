namespace Vexa;

/// <summary>Makes its object's container the global one.</summary>
public sealed class ServiceLocatorGlobal(bool dontDestroyOnLoad = true) : Bootstrapper
{
    protected override void Bootstrap() => Container.ConfigureAsGlobal(dontDestroyOnLoad);
}
