namespace Quabble.Features;

/// <summary>The fountains of a combo, which rise from the bottom edge and lean towards the middle.</summary>
public sealed class BarDestroyVfxCombo : Component
{
    private const float AimHeight = 20;

    private QParticlePool[] pools = [];

    public void PlayVfx(int combo, float x)
    {
        var bottom = Camera.ViewportToWorld(Anchor.Bottom);
        var fountain = pools[combo].GetPooledParticleSystem();
        fountain.Node.Position = bottom with { X = x };
        fountain.Turned(new Vector2(bottom.X - x, AimHeight).Angle() - 90).SetActive(true);
        fountain.Play();
    }

    protected override void Build() =>
        pools = [.. Enumerable.Range(0, BarDestroyVisualController.Steps)
            .Select(step => new QParticlePool(Node, () => Effects.Combo(step)))];
}
