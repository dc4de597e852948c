namespace Quabble.Shell;

/// <summary>Hides its node's own picture once the game runs, for things that only a designer needs to see.</summary>
public sealed class DisableRendererOnStart : Component
{
    protected override void Start() => Node.Get<Graphic>()?.Enabled = false;
}
