namespace Vexa;

/// <summary>Gives its object a <see cref="ServiceLocator"/> and its role, on waking or as soon as a lookup needs it.</summary>
public abstract class Bootstrapper : Component
{
    private bool hasBeenBootstrapped;

    public ServiceLocator Container => field ??= Node.Get<ServiceLocator>() ?? Node.AddComponent<ServiceLocator>();

    public void BootstrapOnDemand()
    {
        if (hasBeenBootstrapped)
            return;

        hasBeenBootstrapped = true;
        Bootstrap();
    }

    protected override void Awake() => BootstrapOnDemand();

    protected abstract void Bootstrap();
}
