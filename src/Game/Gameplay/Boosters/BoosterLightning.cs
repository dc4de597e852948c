/*
 * Plays one lightning strike and destroys the bar it hits. The caller adds the component to a
 * node, gives it the bar through SetBar and then calls Animate, which places the bolt and
 * schedules the node's removal.
 */
namespace Quabble.Gameplay;

/// <summary>One bolt of lightning, which shatters the bar that it is given and then removes itself.</summary>
public sealed class BoosterLightning : Component
{
    private const float Lifetime = 1f;
    private static readonly Vector2 BoltTip = new(0.5f, 0.05f);

    private readonly Image bolt = new Image("level/strike").Sized(5.6f, 22.4f).Pivoted(BoltTip);
    private readonly ParticleSystem vfx = Effects.SparkleBurst();
    private Bar? bar;

    protected override void Build() => Node.DrawnAt(DrawOrders.BoardEffects).Holding(bolt, vfx);

    public void SetBar(Bar target) => bar = target;

    public void Animate()
    {
        if (bar != null)
            Node.Position = bar.Node.Position;
        bolt.Turned(Rng.Range(-12f, 12f)).TweenOpacity(0, 0.45f).Ease(Ease.InQuad);
        vfx.Play();
        GameCamera.gInstance?.ShakeCameraSmall();
        bar?.DestroyByLightning();
        // The 1-second lifetime outlasts the bolt's 0.45-second fade; a shorter one could cut the
        // fade off.
        StartRoutine(Delay.After(Wait.Seconds(Lifetime), Node.Destroy));
    }
}
