/*
 * Shows one particle effect at a point, either because a board event fired or because other code
 * called a public method. Every request ends in the shared Play step, which takes an effect from
 * the pool for its kind. Start subscribes to the board events and OnDestroy drops the same
 * subscriptions, so a handler added to one must be added to the other.
 */
using Quabble.Gameplay;

namespace Quabble.Shell;

/// <summary>Plays pooled particle effects where things happen on the board.</summary>
public sealed class VfxController : sSingleton<VfxController>
{
    /// <summary>
    /// Built on first use, not at construction, so an effect that is not requested costs no pool;
    /// later reads return the same pool.
    /// </summary>
    private QParticlePool poolVfxClick => field ??= new(Node, Effects.Click);
    private QParticlePool poolUnscrew => field ??= new(Node, Effects.Unscrew);
    private QParticlePool poolDestroyScrew => field ??= new(Node, Effects.DestroyScrew);
    private QParticlePool poolHoleBlock => field ??= new(Node, Effects.BlockedHole);
    private QParticlePool poolConfetti => field ??= new(Node, Effects.Confetti);
    private QParticlePool poolPopOut => field ??= new(Node, Effects.Pop);
    private QParticlePool poolunlockKey => field ??= new(Node, Effects.UnlockKey);

    public void PlayVfxPopScrew(Vector2 position) => Play(poolPopOut, position);

    public void PlayVfxClick(Vector2 position) => Play(poolVfxClick, position);

    public void PlayVfxUnScrew(Vector2 position) => Play(poolUnscrew, position);

    public void PlayVfxDestroyScrew(Vector2 position) => Play(poolDestroyScrew, position);

    public void PlayVfxBlockHole(Vector2 position) => Play(poolHoleBlock, position);

    /// <summary>
    /// Takes no position: the burst starts at the camera's position at the moment of the call.
    /// </summary>
    public void PlayVfxConfetti() => Play(poolConfetti, Camera.Position);

    public void PlayVfxUnlockKey(Vector2 position) => Play(poolunlockKey, position);

    protected override void Build() => Node.DrawOrder = DrawOrders.BoardEffects;

    protected override void Start()
    {
        // Destroyed bolts show the unscrew effect; PlayVfxDestroyScrew is not tied to an event
        // here.
        EventDestroyBolts.Register(PlayVfxUnScrew);
        EventBlockHole.Register(PlayVfxBlockHole);
        EventBoltsPlugOut.Register(PlayVfxPopScrew);
        EventBoltsPlugIn.Register(PlayVfxPopScrew);
    }

    protected override void OnDestroy()
    {
        EventDestroyBolts.Unregister(PlayVfxUnScrew);
        EventBlockHole.Unregister(PlayVfxBlockHole);
        EventBoltsPlugOut.Unregister(PlayVfxPopScrew);
        EventBoltsPlugIn.Unregister(PlayVfxPopScrew);
    }

    private static void Play(QParticlePool pool, Vector2 position)
    {
        var effect = pool.GetPooledParticleSystem();
        // Placed before it is activated, since a reused effect may still stand where it last
        // played.
        effect.Node.Position = position;
        effect.SetActive(true);
        effect.Play();
    }
}
