/*
 * Takes an explosive from rest to blast through timed routines on its own node. Trigger starts the
 * wait and leads to ChargeAndExplode, which a subclass may also call directly to skip the wait.
 * After one second of charging, Explode finds its targets by physics queries, calls them through
 * IBombInterracable and destroys the node. Subclasses supply the delay and may change the body
 * after Build.
 */
using Quabble.UI;

namespace Quabble.Gameplay;

/// <summary>An explosive: once triggered it waits, charges, destroys what is close and throws about what is further off.</summary>
public abstract class ObstacleBombExplode : Component, IContactListener
{
    protected const float BodyRadius = 0.5f;

    private const float ExplodeRadius = 1.8f;
    private const float ShockRadius = 4;
    private const int Targets = LayerMaskManager.ALLBAR_LAYER_MASK | LayerMaskManager.SCREW_LAYER_MASK
        | LayerMaskManager.BOARD_HOLE_LAYER_MASK | LayerMaskManager.ROPE_LAYER_MASK;

    private readonly Image bombGraphic = new("board/explosive");
    private readonly ParticleSystem chargeParticle = Effects.FuseSparks().At(20, 60).Hidden();

    /// <summary>
    /// Exploding is the wait after the trigger, not the blast; the blast itself sets Exploded.
    /// </summary>
    public enum ExplodeState
    {
        None = 0,
        Exploding = 1,
        Charging = 2,
        Exploded = 3,
    }

    public ExplodeState State { get; private set; }

    public bool isTouching { get; private set; }

    protected RigidBody Body { get; } = new();

    protected CircleCollider Collider { get; } = new(BodyRadius);

    /// <summary>Whether charging pins the explosive where it is.</summary>
    protected virtual bool FreezesToCharge => true;

    public abstract float GetExplodeTimeDelay();

    public virtual void OnCollisionEnter(Collider other, float speed) => isTouching = true;

    public virtual void OnCollisionExit(Collider other) => isTouching = false;

    public void Trigger()
    {
        // Without this check each new contact would start another countdown.
        if (State != ExplodeState.None)
            return;

        State = ExplodeState.Exploding;
        bombGraphic.TweenScale(1.25f, 0.15f).Loops(Tween.Forever, LoopMode.Yoyo);
        StartRoutine(Delay.After(Wait.Seconds(GetExplodeTimeDelay()), ChargeAndExplode));
    }

    /// <summary>
    /// Does not look at State, so a caller other than Trigger must see to it that this runs only
    /// once.
    /// </summary>
    public void ChargeAndExplode()
    {
        Charge();
        StartRoutine(Delay.After(Wait.Seconds(1), () =>
        {
            StopCharge();
            Explode();
        }));
    }

    public void Charge()
    {
        // Only ever pins: a body that is already kinematic stays so, even where FreezesToCharge is
        // false.
        Body.IsKinematic |= FreezesToCharge;
        State = ExplodeState.Charging;
        chargeParticle.SetActive(true);
    }

    public void StopCharge() => chargeParticle.SetActive(false);

    public void Explode()
    {
        State = ExplodeState.Exploded;
        var center = Node.Position;
        foreach (var (target, _) in TargetsWithin(ExplodeRadius))
            target.ExplodeByBomb();

        // The wider circle includes the inner one, so a close object that outlives the first call
        // is thrown as well.
        foreach (var (target, position) in TargetsWithin(ShockRadius))
        {
            int magnitude = Rng.Board.Range(400, 500);
            // The sign is drawn apart from the size, so the spin goes either way but is never
            // weak.
            int spin = Rng.Board.Range(-1, 1) < 0 ? -1 : 1;
            // The push points away from the centre and does not fade with distance: a target
            // straight to the right gets a magnitude of 450 as (450, 0), whether 2 or 3 units
            // away.
            target.ShockByBomb((position - center).Normalized() * magnitude, spin * Rng.Board.Range(800, 1000));
        }

        // Comes before Destroy because it reads the node's position.
        Blast.Show(Node);
        SoundController.gInstance?.PlayBoomExplosion();
        EventBombExplosion.Trigger(center);
        VibrationController.gInstance?.VibrateBombExplosion();
        Node.Destroy();
    }

    protected override void Build()
    {
        Node.Layer = LayerMaskManager.BOMB_LAYER;
        Node.DrawnAt(DrawOrders.Obstacles).With(Body, Collider).Add(Ui.InWorld(bombGraphic, chargeParticle));
    }

    /// <summary>
    /// Yields each matching component of a hit node, and nothing for a node without one.
    /// </summary>
    private IEnumerable<(IBombInterracable Target, Vector2 Position)> TargetsWithin(float radius) =>
        Physics.OverlapCircleAll(Node.Position, radius, Targets)
            .SelectMany(hit => hit.Node.GetAll<IBombInterracable>(), (hit, target) => (target, hit.Node.Position));
}
