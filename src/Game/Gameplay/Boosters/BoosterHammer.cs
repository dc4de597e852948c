namespace Quabble.Gameplay;

/// <summary>The hammer that follows the pointer and, once a bar is chosen, comes down on its node's position.</summary>
public sealed class BoosterHammer : Component
{
    private const string HitClip = "HammerHit";
    private const float ShockRadius = 2f;

    // Swung about the end of its handle by the hit angle, the picture's face lands exactly on the node.
    private const float HitAngle = -54f;
    private static readonly Vector2 HandleEnd = new(0.2f, 0.094f);

    private readonly Image model = new Image("boosters/hammer").Sized(333).Pivoted(HandleEnd).At(-232, 108);
    private readonly Animator hammerAnim = new();
    private Action? onHit;

    protected override void Build()
    {
        Node.DrawnAt(DrawOrders.BoardEffects).With(hammerAnim).Add(new Node("Model").Scaled(1 / Screen.PixelsPerUnit).Holding(model));
        hammerAnim.Add("Idle", 1.2f).Looping().Rotate(model, (0, 0), (0.6f, -8), (1.2f, 0));
        hammerAnim.Add(HitClip, 0.5f)
            .Rotate(model, (0, 0), (0.3f, 38, Ease.OutQuad), (0.42f, HitAngle, Ease.InCubic))
            .Scale(model, (0, 1), (0.3f, 1.2f), (0.42f, 1))
            .Event(0.45f, "Hit", OnHit);
    }

    protected override void Start()
    {
        if (onHit == null)
            hammerAnim.Play("Idle");
    }

    public void PlayAnimHit(Action? hit)
    {
        onHit = hit;
        hammerAnim.Play(HitClip);
    }

    public void OnHit()
    {
        var hit = onHit;
        onHit = null;
        hit?.Invoke();
        ShockWave();
        GameCamera.gInstance?.ShakeCamera(Node.Position);
        SoundController.gInstance?.PlaySoundFx(AudioClip.Load("sfx/hammer"));
        ShowImpact(Node.Position);
        Node.Destroy();
    }

    /// <summary>Throws the bars around the hammer away from it, each with a spin of its own.</summary>
    public void ShockWave()
    {
        foreach (var collider in Physics.OverlapCircleAll(Node.Position, ShockRadius, LayerMaskManager.ALLBAR_LAYER_MASK))
        {
            var direction = (collider.Node.Position - Node.Position).Normalized();
            foreach (var target in collider.Node.GetAll<IHammerInterracable>())
            {
                var magnitude = Rng.Board.Range(800, 1000);
                var spin = Rng.Board.Range(-1, 1) < 0 ? -1 : 1;
                target.ShockByHammer(direction * magnitude, spin * Rng.Board.Range(80, 100));
            }
        }
    }

    private static void ShowImpact(Vector2 position)
    {
        var impact = Scene.Add(new Image("level/impact").Sized(3.6f).DrawnAt(DrawOrders.BoardEffects));
        impact.Node.Position = position;
        impact.TweenScale(1f, 0.2f).From(0.3f).Ease(Ease.OutBack);
        impact.TweenOpacity(0, 0.2f).Delay(0.12f).OnComplete(impact.Node.Destroy);
    }
}
