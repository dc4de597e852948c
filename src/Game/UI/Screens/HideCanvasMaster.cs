namespace Quabble.UI;

/// <summary>Keeps the master canvas hidden for as long as it is enabled.</summary>
public sealed class HideCanvasMaster : Component
{
    private string? id;

    protected override void OnEnable() => id = UIController.Instance.HideCanvasMaster();

    protected override void OnDisable() => UIController.gInstance?.ShowCanvasMaster(id);
}
