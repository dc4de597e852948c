namespace Quabble.Shell;

/// <summary>Has its node's row, column or grid measured again once a second.</summary>
public sealed class UpdateLayoutFitter : UpdateOptimizeBehaviour
{
    protected override void DoUpdate() => Node.Get<LayoutGroup>()?.Invalidate();
}
