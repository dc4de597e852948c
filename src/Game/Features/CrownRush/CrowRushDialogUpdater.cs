namespace Quabble.Features;

/// <summary>Holds the streak's bar in a popup, once crown rush is unlocked.</summary>
public sealed class CrowRushDialogUpdater(Node groupContainer) : UpdateOptimizeBehaviour
{
    protected override void DoUpdate() => groupContainer.SetActive(CrownRushSystem.IsUnlock());
}
