/*
 * Carries a piece of wood from its level record to its destruction. SetBarData places and paints
 * it, CreateHole adds holes, and Init then hinges them and cuts them out of the picture;
 * InitCollider sets the physical outline separately. In play, FixedUpdate counts the holes that
 * hold a screw, and that count decides damping, gravity and the idle push. Destroy only
 * deactivates the node, so an undo can bring the bar back from the state that GetCurrentState
 * took.
 */
using Quabble.Events;
using Quabble.UI;

namespace Quabble.Gameplay;

/// <summary>A plank or a shaped piece of wood. On two screws it is held, on one it swings, and on none it falls.</summary>
[Template("GameplayItems/Bar")]
public sealed class Bar : BoardObject, ICommandObject, IBombInterracable, IHammerInterracable, IContactListener
{
    /// <summary>The idle push, which keeps a bar from balancing or lying still for ever.</summary>
    public const float ForceX = 15;

    private const float IdleSpeed = 0.1f;
    private const float StillSpeed = 0.01f;
    private const float SwingDamping = 2.4f;
    private const float FallDamping = 0.1f;
    private const float TumbleDamping = 0.6f;
    private const float TouchGapSeconds = 0.2f;
    private const float QuietestTouch = 0.5f;
    private const float HoleColliderSize = 0.8f;

    private readonly Image render = new();
    private readonly Image shadow = new() { Color = Color.White.WithAlpha(Palette.Shadow.A) };
    private readonly Node shadowDrop = new("Shadow");
    private readonly BarHighlighter barHighlighter = new();
    /// <summary>
    /// The cache behind Shape: SetBarData empties it, and the next use builds it from the new data.
    /// </summary>
    private BarShape? shape;
    /// <summary>
    /// Negative infinity lets the first touch pass the gap test, whatever the clock reads.
    /// </summary>
    private float lastTimeTouch = float.NegativeInfinity;

    public event Action? onDestroy;

    public BarData barData { get; private set; } = new();

    /// <summary>
    /// Kinematic from the start, so the bar stays put until SetKinematic(false) releases it.
    /// </summary>
    public RigidBody rigid { get; } = new() { Mass = 3, IsKinematic = true };

    public PolygonCollider Collider { get; } = new() { Bounce = 0.1f };

    public List<BarHole> barHoles { get; } = [];

    public eBarSide barSide { get; private set; }

    public int BarLayer { get; private set; }

    public Stack<ICommandData> StateDataQueue { get; } = new();

    public int Order => 2;

    private BarShape Shape => shape ??= BarShape.Of(barData);

    // Every level is proven winnable against these two rules and the numbers in them: after changing one, run "scripts/levels search".
    public static (float Linear, float Angular) DampingFor(int anchors) =>
        anchors > 0 ? (SwingDamping, SwingDamping) : (FallDamping, TumbleDamping);

    /// <summary>
    /// The result is already multiplied by the fixed step. A drift of (-0.05, 0) is above
    /// StillSpeed, so it is pushed further left even when the side is Right; at a speed of 0.005
    /// the side decides, and above 0.1 there is no push.
    /// </summary>
    public static Vector2 IdlePush(Vector2 velocity, eBarSide side)
    {
        bool right = velocity.Length() > StillSpeed ? velocity.X > 0 : side == eBarSide.Right;
        return velocity.Length() <= IdleSpeed ? new Vector2((right ? ForceX : -ForceX) * Time.FixedDelta, 0) : Vector2.Zero;
    }

    public void SetBarData(BarData data)
    {
        (barData, shape) = (data, null);
        InitBarFromData();
    }

    public void InitBarFromData()
    {
        Node.Named($"Bar{barData.barLayer}_").At(barData.position.x, barData.position.y).Turned(barData.rotation)
            .Scaled(barData.colliderType == eBarColliderType.Rect ? 1 : barData.scale);
        barSide = barData.barSide;
        // The layer must be set before the painting, because RenderBar takes its material from
        // BarLayer unless the data overrides it.
        SetBarLayer(barData.barLayer);
        RenderBar();
    }

    public void SetBarLayer(int layer)
    {
        BarLayer = layer;
        UpdateLayer();
    }

    /// <summary>
    /// Layer 3 gives physics layer 9 + 3 = 12, which meets only its own kind, screws, bombs and
    /// triggers; a bar that does not collide goes to 18, which meets triggers alone.
    /// </summary>
    public void UpdateLayer() =>
        Node.Layer = barData.enableCollide ? LayerMaskManager.BAR1_LAYER + BarLayer : LayerMaskManager.BAR_NO_COLLIDE_LAYER;

    /// <summary>
    /// SetBarData does not refresh the collider, so after new data this must be called again.
    /// </summary>
    public void InitCollider() => Collider.Outline = Shape.Outline;

    /// <summary>Gives the drilled holes their hinges, and cuts them out of the picture.</summary>
    public void Init()
    {
        // A hinge takes its anchor from the hole's local position, so the holes must be in place
        // first. Each call adds another hinge per hole.
        barHoles.ForEach(hole => hole.CreateHingeJoint());
        RenderBar();
    }

    /// <param name="size">The scale of the screw that the hole is for.</param>
    public void CreateHole(Vector2 position, float size)
    {
        var hole = Templates.Require<BarHole>("GameplayItems/HoleBar").Instantiate(position, Node);
        // Set in world terms, after parenting, so the bar's scale cancels out: on a bar of scale
        // 2, size 1 becomes a local 0.5, and CutRadius 0.34 * 0.5 = 0.17 in the bar's space.
        hole.Node.WorldScale = new Vector2(size);
        hole.SetCollideSize(HoleColliderSize);
        barHoles.Add(hole);
    }

    public void ClearHole()
    {
        barHoles.ForEach(hole => hole.Node.DestroyNow());
        barHoles.Clear();
        RenderBar();
    }

    public void RenderBar()
    {
        int material = barData.overrideBarMaterialId < 0 ? BarLayer : barData.overrideBarMaterialId;
        var wood = BarTextureConfig.GetColorByLayer(material);
        // The values are copied out of the nodes because the picture may be painted on another
        // thread, while the holes live on.
        var holes = new (Vector2 Center, float Radius)[barHoles.Count];
        for (int i = 0; i < holes.Length; i++)
            holes[i] = (barHoles[i].Node.LocalPosition, barHoles[i].CutRadius);
        var picture = new BarPicture(Shape, barData, wood, holes)
        {
            Texture = BarTextureConfig.GetTexture(material),
        };
        Show(picture.Sprite, picture.Area);
    }

    /// <summary>Shows a picture as it is in place of the wood.</summary>
    public void SetSpecialBarSprite(Sprite sprite) => Show(sprite, Rect.Around(Vector2.Zero, sprite.Size / BarShape.PixelsPerUnit));

    public bool IsAnchoring() => CountAnchors() >= 2;

    public int GetHoleCount() => barHoles.Count;

    public bool IsActive() => Node.ActiveSelf;

    public Vector2 GetPosition() => Node.Position;

    public int GetLayer() => BarLayer;

    public Color GetColor() => BarTextureConfig.GetColorByLayer(BarLayer);

    public Vector2 GetVector() => rigid.Velocity.Normalized();

    public void SetKinematic(bool on) => rigid.IsKinematic = on;

    public void AddForce(Vector2 force) => rigid.AddImpulse(force * Time.FixedDelta);

    public void AddTorque(float torque) => rigid.AddAngularImpulse(torque * Time.FixedDelta);

    public void Highlight() => barHighlighter.Highlight(render);

    public void Unhighlight() => barHighlighter.Unhighlight();

    /// <summary>Takes the bar out of play. One that is already out stays out quietly, so nothing is counted twice.</summary>
    public void Destroy()
    {
        if (!IsActive())
            return;

        // An undo restores no spin, so the bar must not come back with that of its fall.
        rigid.AngularVelocity = 0;
        // Deactivated before the events, so handlers already see the bar as out, and a nested
        // Destroy returns at once.
        Node.SetActive(false);
        onDestroy?.Invoke();
        EventDestroyBar.Trigger(this);
    }

    public void DestroyByLightning() => Shatter();

    public void DestroyByHammer() => Shatter();

    public void ExplodeByBomb() { }

    public void ShockByBomb(Vector2 force, float torque) => ShockByHammer(force, torque);

    public void ShockByHammer(Vector2 force, float torque)
    {
        AddForce(force);
        AddTorque(torque);
    }

    public ICommandData GetCurrentState() => new BarCommandData(this, rigid.Velocity, IsActive(), Node.Position, Node.Rotation);

    public void ExecuteUndo(BarCommandData state, bool instant)
    {
        Node.SetActive(state.isBarEnable);
        rigid.Velocity = state.barVelocity;
        if (instant)
        {
            (Node.Position, Node.Rotation) = (state.position, state.rotation);
            return;
        }

        Node.TweenMove(state.position, UndoManager.GlideSeconds);
        // Turns the short way round: in degrees, from 350 to 10 adds 20 instead of going back 340.
        Node.TweenRotation(Node.LocalRotation + Maths.DeltaAngle(Node.Rotation, state.rotation), UndoManager.GlideSeconds);
    }

    public void OnCollisionEnter(Collider other, float speed)
    {
        // The gap runs from the last reported touch; one that is too soon or too quiet does not
        // restart it.
        if (Time.Game - lastTimeTouch < TouchGapSeconds || speed < QuietestTouch)
            return;

        lastTimeTouch = Time.Game;
        EventBarTouch.Trigger(speed);
    }

    protected override void Build()
    {
        base.Build();
        Node.With(rigid, Collider, new BarWeeklyEvent(this));
        Look.Holding(shadowDrop.Holding(shadow), render, barHighlighter);
    }

    protected override void FixedUpdate()
    {
        int anchors = CountAnchors();
        (rigid.LinearDamping, rigid.AngularDamping) = DampingFor(anchors);

        // Hinges give a little under load, so a held bar is weightless: a long overhang would sag.
        rigid.UseGravity = anchors < 2;
        // A bar on two screws must not settle, since easing one hole to its screw's centre could
        // pull against the other.
        if (anchors >= 2)
            return;

        foreach (var hole in barHoles)
            hole.SettleOnScrew();
        PushWhenIdle();
    }

    // The light stays overhead however the bar turns.
    protected override void LateUpdate() =>
        shadowDrop.AnchoredPosition = BarPicture.ShadowOffset.Rotated(-Node.LocalRotation) / Node.LocalScale;

    private void PushWhenIdle()
    {
        // Drawn once, at the first step with fewer than two anchors, then kept until
        // InitBarFromData reads the side again.
        if (barSide == eBarSide.None)
            barSide = Rng.Board.Value < 0.5f ? eBarSide.Left : eBarSide.Right;

        rigid.AddForce(IdlePush(rigid.Velocity, barSide));
    }

    private int CountAnchors()
    {
        int anchors = 0;
        foreach (var hole in barHoles)
            anchors += hole.IsAnchoring ? 1 : 0;
        return anchors;
    }

    private void Show(Sprite sprite, Rect area)
    {
        (render.Sprite, shadow.Sprite) = (sprite, sprite.Tinted(Palette.Shadow));
        foreach (var image in (ReadOnlySpan<Image>)[render, shadow])
            image.Sized(area.Width, area.Height).At(area.Center.X, area.Center.Y);
    }

    private void Shatter()
    {
        if (IsActive() && Node.Parent is { } group)
        {
            var chips = Effects.WoodChips(GetColor(), Shape.Outline.Bounds.Size * Node.LocalScale * Screen.PixelsPerUnit);
            // The chips hang on the bar's parent, because Destroy is about to deactivate the bar
            // and its children with it.
            group.Add(chips.DrawnAt(DrawOrders.BoardEffects).Turned(Node.LocalRotation)).Node.Position = render.Node.Position;
            chips.Play();
        }

        Destroy();
    }
}
