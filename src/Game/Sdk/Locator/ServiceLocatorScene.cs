namespace Vexa;

/// <summary>Makes its object's container the scene's.</summary>
public sealed class ServiceLocatorScene : Bootstrapper
{
    protected override void Bootstrap() => Container.ConfigureForScene();
}
