namespace Vexa;

/// <summary>Keeps its object across scene loads.</summary>
public sealed class DontDestroyOnLoad : Component
{
    protected override void Awake() => Scene.KeepAcrossLoads(Node);
}
