namespace Quabble.Gameplay;

/// <summary>A hole through a bar, with the hinge that pins the bar to a screw planted in it.</summary>
[Template("GameplayItems/HoleBar")]
public sealed class BarHole : Component, ICommandObject
{
    private const float FullRadius = 0.3f;
    private const float DrilledRadius = 0.34f;
    private const float SnapReach = 0.2f;
    private const float SettleSpeed = 1.5f;

    private readonly CircleCollider col = new(FullRadius);
    private HingeJoint? joint;

    public Bar parentBar => field ??= Node.GetInParents<Bar>() ?? throw new InvalidOperationException($"{Node} is not on a bar.");

    public Bolts? anchorBolts { get; private set; }

    public bool IsAnchoring => anchorBolts is not null;

    /// <summary>The radius of the opening, in the bar's own space.</summary>
    public float CutRadius => DrilledRadius * Node.LocalScale.X;

    public Stack<ICommandData> StateDataQueue { get; } = new();

    public int Order => 3;

    public void SetCollideSize(float multiplier) => col.Radius = FullRadius * multiplier;

    public void CreateHingeJoint() => parentBar.Node.With(joint = new HingeJoint { Anchor = Node.LocalPosition });

    /// <summary>Pins the bar where it stands: a screw planted a little off centre must not make it jump.</summary>
    public void Anchor(Bolts screw)
    {
        anchorBolts = screw;
        joint?.ConnectedAnchor = Node.Position - screw.Node.Position;
        joint?.ConnectedBody = screw.rigid;
    }

    public void UnAnchor()
    {
        anchorBolts = null;
        joint?.ConnectedBody = null;
    }

    /// <summary>One fixed step of easing the hole onto the middle of its screw, for a bar that no second screw holds in place.</summary>
    public void SettleOnScrew()
    {
        if (joint is { ConnectedBody: not null, ConnectedAnchor: var offset } && offset != Vector2.Zero)
            joint.ConnectedAnchor = offset.Normalized() * Math.Max(offset.Length() - SettleSpeed * Time.FixedDelta, 0);
    }

    public void SnapToBoardHole()
    {
        if (HoleBoard.Near(Node.Position, SnapReach) is { } hole)
            Node.Position = hole.Node.Position;
    }

    public ICommandData GetCurrentState() => new BarHoleCommandData(this, anchorBolts);

    /// <summary>Anchors afresh even to the same screw, since the undo may have moved both it and the bar.</summary>
    public void ExecuteCommand(Bolts? screw)
    {
        UnAnchor();
        if (screw is not null)
            Anchor(screw);
    }

    protected override void Build()
    {
        Node.Layer = LayerMaskManager.BAR_HOLE_LAYER;
        Node.With(col);
    }

    protected override void OnDestroy() => joint?.RemoveFromNode();

    private sealed record BarHoleCommandData(BarHole Hole, Bolts? anchorBolts) : ICommandData
    {
        public void Execute(bool instant) => Hole.ExecuteCommand(anchorBolts);
    }
}
