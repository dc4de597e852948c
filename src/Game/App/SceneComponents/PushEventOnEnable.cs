namespace Quabble.Shell;

/// <summary>Runs an action each time it is enabled.</summary>
public sealed class PushEventOnEnable : Component
{
    public Action? onEnable { get; set; }

    protected override void OnEnable() => onEnable?.Invoke();
}
