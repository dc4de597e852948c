namespace Quabble.Engine;

/// <summary>A window onto content that is larger along one axis, moved by dragging or by the wheel.</summary>
/// <remarks>The view's own node is the window. The content hangs from its top edge, or from its left edge when horizontal.</remarks>
public class ScrollView(INode content, bool horizontal = false) : Component, IDraggable, IWheelTarget
{
    private const float SpeedKeptPerSecond = 0.1f;
    private const float SlowestGlide = 20;
    private const float SpringRate = 14;
    private const float OverscrollBraking = 35;
    private const float PixelsPerNotch = 220;

    private ScrollView? dragOwner;
    private float pulledTo;
    private float lastOffset;
    private float? destination;

    /// <summary>Raised with the <see cref="NormalizedPosition"/> whenever the content has moved or changed its length.</summary>
    public event Action<Vector2>? ValueChanged;

    public Node Content { get; } = content.Node;

    public bool Horizontal { get; } = horizontal;

    /// <summary>Whether the content can be pulled past its ends and springs back; otherwise it stops there.</summary>
    public bool Elastic { get; set; } = true;

    /// <summary>Whether the player can scroll. Code always can.</summary>
    public bool Interactable { get; set; } = true;

    public bool IsDragging => dragOwner == this;

    /// <summary>The change of <see cref="Offset"/> a second.</summary>
    public float Velocity { get; private set; }

    /// <summary>How far the content is scrolled from its start, in pixels. Setting it ends any glide.</summary>
    public float Offset
    {
        get => Forward * Content.AnchoredPosition[Axis];
        set
        {
            StopMovement();
            Place(pulledTo = value);
        }
    }

    public float MaxOffset
    {
        get
        {
            LayoutGroup.Flush();
            return Math.Max(Content.Size[Axis] * Content.LocalScale[Axis] - ViewLength, 0);
        }
    }

    /// <summary>The position as a fraction: x is 0 at the left end, y is 0 at the bottom and 1 at the top.</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            float fraction = MaxOffset > 0 ? Offset / MaxOffset : 0;
            return Horizontal ? new Vector2(fraction, 0) : new Vector2(0, 1 - fraction);
        }
        set => Offset = (Horizontal ? value.X : 1 - value.Y) * MaxOffset;
    }

    protected float ViewLength => Node.Size[Axis];

    private int Axis => Horizontal ? 0 : 1;

    private float Forward => Horizontal ? -1 : 1;

    private ScrollView? Outer => Node.Parent?.GetInParents<ScrollView>();

    private (float Offset, float Length) Reported { get; set; } = (float.NaN, 0);

    public void StopMovement() => (Velocity, destination) = (0, null);

    /// <summary>Eases to an offset, or to the nearer end when it lies beyond.</summary>
    public void GlideTo(float offset) => (Velocity, destination) = (0, WithinEnds(offset));

    public void OnBeginDrag() => dragOwner = null;

    public void OnDrag(Vector2 delta)
    {
        // A drag across this view's axis belongs to the view around it, if there is one.
        bool across = Math.Abs(delta[1 - Axis]) > Math.Abs(delta[Axis]);
        dragOwner ??= (across && Outer is { } outer ? outer : this).Grab();
        dragOwner.Pull(delta);
    }

    public void OnEndDrag()
    {
        var owner = dragOwner;
        dragOwner = null;
        owner?.Release();
    }

    public void OnWheel(float notches)
    {
        if (Horizontal && Outer is { } outer)
            outer.OnWheel(notches);
        else if (Interactable && !IsDragging)
            Turn(notches);
    }

    protected override void Build()
    {
        Node.With(new Clip());
        Node.Add(Content.Docked(Horizontal ? Anchor.Left : Anchor.Top));
    }

    protected override void OnDisable()
    {
        OnEndDrag();
        StopMovement();
    }

    protected override void LateUpdate()
    {
        float seconds = Time.RealDelta;
        if (!IsDragging)
            Coast(seconds);
        else if (seconds > 0)
            Velocity = float.Lerp(Velocity, (Offset - lastOffset) / seconds, 0.4f);
        lastOffset = Offset;

        if (Reported == (Offset, MaxOffset))
            return;
        Reported = (Offset, MaxOffset);
        ValueChanged?.Invoke(NormalizedPosition);
    }

    /// <summary>The finger has let go, with the content still moving at <see cref="Velocity"/>.</summary>
    protected virtual void OnReleased() { }

    protected virtual void Turn(float notches) => GlideTo((destination ?? Offset) - notches * PixelsPerNotch);

    private ScrollView Grab()
    {
        dragOwner = this;
        if (Interactable)
            Offset = lastOffset = Offset;
        return this;
    }

    private void Pull(Vector2 delta)
    {
        if (!Interactable)
            return;

        float scale = Node.WorldScale[Axis] * Screen.PixelsPerUnit;
        pulledTo += Forward * delta[Axis] / (scale == 0 ? 1 : scale);
        float end = WithinEnds(pulledTo);
        if (!Elastic)
            pulledTo = end;

        // Past an end the content follows the finger less and less, like a rubber band.
        float stretch = (pulledTo - end) / 2;
        Place(end + stretch / (1 + Math.Abs(stretch) / Math.Max(ViewLength, 1)));
    }

    private void Release()
    {
        dragOwner = null;
        if (Interactable)
            OnReleased();
        else
            Velocity = 0;
    }

    private void Coast(float seconds)
    {
        float offset = Offset + Velocity * seconds;
        float end = WithinEnds(offset);
        Velocity *= offset == end ? MathF.Pow(SpeedKeptPerSecond, seconds) : Elastic ? MathF.Exp(-OverscrollBraking * seconds) : 0;
        if (Math.Abs(Velocity) < SlowestGlide)
            Velocity = 0;

        float goal = WithinEnds(destination ?? end);
        offset = float.Lerp(goal, Elastic ? offset : end, MathF.Exp(-SpringRate * seconds));
        if (Math.Abs(offset - goal) < 0.5f)
            (offset, destination) = (goal, null);
        Place(offset);
    }

    private float WithinEnds(float offset) => Math.Clamp(offset, 0, MaxOffset);

    private void Place(float offset) => Content.AnchoredPosition = Content.AnchoredPosition.WithElement(Axis, Forward * offset);
}
