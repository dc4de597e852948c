namespace Quabble.Services;

/// <summary>Shows a group of objects only under one currency script.</summary>
public sealed class RemoteConfigCurrencyBinder_ActiveObject(eCurrencyScript scriptToActive, params Node[] groupActive)
    : UpdateOptimizeBehaviour
{
    protected override void DoUpdate()
    {
        foreach (var node in groupActive)
            node.SetActive(scriptToActive == RemoteConfigCurrencySingleton.GetScript());
    }
}
