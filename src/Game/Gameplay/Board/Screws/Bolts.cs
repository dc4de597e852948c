/*
 * Keeps two separate ties for a screw: the link to its board hole, and the anchors on the bar
 * holes under it. Level calls InitBolts and then CreateHoleBar on the shown board, and
 * CheckAnchorBarHole when play starts. PlugOut cuts only the link, so the bars stay pinned until
 * CheckUnAnchorBarHole; PlugIn makes a new link but leaves anchoring to a separate call.
 * GetCurrentState and ExecuteUndo save and restore both ties.
 */
namespace Quabble.Gameplay;

/// <summary>A screw. It pins the bars over its hole, also while it is lifted, until it leaves for another hole.</summary>
[Template("GameplayItems/Bolts")]
public sealed class Bolts : BoardObject, IClickable, ICommandObject, IBombInterracable
{
    public const float ShankRadius = 0.3f;
    /// <summary>
    /// Reach of the overlap tests that drill and anchor bars. It is a third of the shank's radius,
    /// so a bar that only grazes the rim is not pinned.
    /// </summary>
    private const float PinReach = 0.1f;
    private const float SnapReach = 0.2f;

    /// <summary>A size that a tester gives every screw built from now on, in place of the level's.</summary>
    public static float? sizeOverride { get; set; }

    private readonly CircleCollider col = new(ShankRadius);
    private readonly ScrewModel model = new();
    private List<BarHole> anchorBarHoles = [];
    private ScrewItemConfig? _config;
    private ScrewItemConfig? tokenSkin;

    public enum BoltsState
    {
        InHole = 0,
        OutHole = 1,
    }

    public BoltsState currentState { get; private set; }

    /// <summary>The screw carries a collection event's token, and wears that event's skin.</summary>
    public bool IsToken => tokenSkin is not null;

    public RigidBody rigid { get; } = new() { IsKinematic = true };

    /// <summary>The hole that the screw sits in; none while it is lifted.</summary>
    public HoleBoard? linkHole
    {
        get;
        // Every write moves the old value into lastHole. Lifting from hole A leaves linkHole null
        // and lastHole A; plugging into B then leaves linkHole B and lastHole null.
        set => (lastHole, field) = (field, value);
    }

    public HoleBoard? lastHole { get; private set; }

    public Stack<ICommandData> StateDataQueue { get; } = new();

    public int Order => 1;

    public void InitBolts()
    {
        if (HoleBoard.Near(Node.Position, 0.01f) is not { } hole)
            return;

        Node.Position = hole.Node.Position;
        Link(hole);
    }

    /// <summary>Drills every bar that lies under the screw.</summary>
    public void CreateHoleBar()
    {
        foreach (var bar in Physics.OverlapCircleAll(Node.Position, PinReach, LayerMaskManager.ALLBAR_LAYER_MASK))
            bar.Node.Require<Bar>().CreateHole(Node.Position, Node.WorldScale.X);
    }

    public void CheckAnchorBarHole()
    {
        var underScrew = Physics.OverlapCircleAll(Node.Position, PinReach, LayerMaskManager.BAR_HOLE_LAYER_MASK);
        // Except skips holes that are already anchored, so a repeated call does not anchor them
        // twice. It copies the list into a set when the loop starts, which is why the list may
        // grow inside the loop.
        foreach (var hole in underScrew.Select(found => found.Node.Require<BarHole>()).Except(anchorBarHoles))
        {
            anchorBarHoles.Add(hole);
            hole.Anchor(this);
        }
    }

    /// <summary>
    /// Leaves the link to the board hole as it is; a move has to change the two ties separately.
    /// </summary>
    public void CheckUnAnchorBarHole()
    {
        anchorBarHoles.ForEach(hole => hole.UnAnchor());
        anchorBarHoles = [];
    }

    public void PlugOut()
    {
        // Afterwards the hole has this screw as lastLinkBolts and the screw has the hole as
        // lastHole, the pair that HoleBoard.IsWaitingForItsScrew looks for.
        UnlinkHole();
        EventBoltsPlugOut.Trigger(Node.Position);
        Become(BoltsState.OutHole, ScrewModel.Out);
        if (_config?.soundConfig is { } sounds)
            SoundController.gInstance?.PlaySoundFx(sounds.screwOutSound, sounds.volumeOutSound);
    }

    /// <param name="blocked">The screw is going back because it could not go where it was sent.</param>
    public void PlugIn(HoleBoard? hole, bool blocked)
    {
        if (hole is null)
            return;

        Node.Position = hole.Node.Position;
        Link(hole);
        Become(BoltsState.InHole, blocked ? ScrewModel.InBlock : ScrewModel.In);
        EnableCollider(true);
        EventBoltsPlugIn.Trigger(Node.Position);
        if (_config?.soundConfig is { } sounds)
            SoundController.gInstance?.PlaySoundFx(sounds.screwInSound, sounds.volumeInSound);
    }

    /// <summary>
    /// The null check protects lastHole: writing null a second time would copy the null linkHole
    /// into it and lose the hole that the screw was lifted from.
    /// </summary>
    public void UnlinkHole()
    {
        if (linkHole is not null)
            (linkHole.linkBolts, linkHole) = (null, null);
    }

    public void DestroyBolts()
    {
        Remove();
        VfxController.gInstance?.PlayVfxDestroyScrew(Node.Position);
    }

    public void ExplodeByBomb() => DestroyBolts();

    public void ShockByBomb(Vector2 force, float torque) { }

    /// <summary>
    /// Link and anchors last until the clip has run, so the bars stay pinned for that second and
    /// are let go in Remove.
    /// </summary>
    public Routine corouUnscrew()
    {
        model.Play(ScrewModel.Unscrew);
        yield return Wait.Seconds(ScrewModel.UnscrewSeconds);
        Remove();
        PlayUnscrewVfx();
    }

    public void Unscrew() => StartRoutine(corouUnscrew());

    public void PlayUnscrewVfx()
    {
        VfxController.gInstance?.PlayVfxUnScrew(Node.Position);
        SoundController.gInstance?.PlayUnScrewDone();
    }

    public void HighlightBolts(bool on) => model.Highlight.SetActive(on);

    public bool IsLocking() => ILockable.AnyOn(Node);

    /// <summary>
    /// Reads activity in the whole hierarchy, so a screw under a hidden parent counts as unscrewed
    /// too.
    /// </summary>
    public bool IsUnScrew() => !Node.ActiveInHierarchy;

    public bool IsHoldingAnyBar() => anchorBarHoles.Count > 0;

    public bool IsTouchingAnyBar() => col.IsTouchingLayers(LayerMaskManager.ALLBAR_LAYER_MASK);

    /// <summary>Without its collider a screw can be neither tapped nor hit.</summary>
    public void EnableCollider(bool on) => col.Enabled = on;

    /// <summary>
    /// A token skin wins over the player's choice, and the first config stands in when the chosen
    /// id has none.
    /// </summary>
    public void UpdateScrewConfig()
    {
        _config = tokenSkin ?? ScrewItemConfig.GetConfigs(PersistentData.UsingScrewId.Value) ?? ScrewItemConfig.GetAll()[0];
        model.Dress(_config);
    }

    /// <summary>Makes the screw a token screw in the out-of-shop skin of that name; an unknown skin leaves it a plain screw.</summary>
    public void MarkToken(string skin)
    {
        tokenSkin = ScrewItemConfig.GetScrewOutShop(skin);
        if (tokenSkin is null)
            Log.Warning($"There is no token screw skin {skin}.");
        UpdateScrewConfig();
    }

    /// <summary>
    /// Moves the screw only; no link is made. The reach is wider than the 0.01 that InitBolts
    /// accepts.
    /// </summary>
    public void SnapHole()
    {
        if (HoleBoard.Near(Node.Position, SnapReach) is { } hole)
            Node.Position = hole.Node.Position;
    }

    /// <summary>
    /// The anchors are copied, so later changes to the list do not reach the snapshot. A lifted
    /// screw has no linkHole, so the hole it came from is recorded instead.
    /// </summary>
    public ICommandData GetCurrentState() => new BoltsCommandData(this, [.. anchorBarHoles], Node.ActiveSelf, linkHole ?? lastHole);

    public void ExecuteUndo(BoltsCommandData state, bool instant)
    {
        // Activity and anchors are restored even when the method returns just below, where there
        // is no hole to go back to or the screw is already linked to it.
        Node.SetActive(state.isBoltEnable);
        anchorBarHoles = [.. state.anchorBarHoles];
        if (!state.isBoltEnable || state.linkBoardHole is not { } hole || linkHole == hole)
            return;

        UnlinkHole();
        Link(hole);
        if (instant)
        {
            Node.Position = hole.Node.Position;
            return;
        }

        model.Play(ScrewModel.Out);
        Node.TweenMove(hole.Node.Position, UndoManager.GlideSeconds).OnComplete(() => model.Play(ScrewModel.In));
    }

    protected override void Build()
    {
        base.Build();
        Node.Layer = LayerMaskManager.SCREW_LAYER;
        Node.DrawnAt(DrawOrders.Screws).With(rigid, col, new LockByKey());
        Wear(model);
    }

    protected override void OnEnable() => UpdateScrewConfig();

    /// <summary>
    /// Writes both ends of the link but does not release an earlier partner, so ExecuteUndo calls
    /// UnlinkHole first.
    /// </summary>
    private void Link(HoleBoard hole) => (linkHole, hole.linkBolts) = (hole, this);

    private void Become(BoltsState state, string clip)
    {
        currentState = state;
        Node.DrawOrder = state == BoltsState.OutHole ? DrawOrders.LiftedScrew : DrawOrders.Screws;
        model.Play(clip);
    }

    /// <summary>
    /// The node is deactivated, not destroyed, so that undo can bring the screw back. The state and
    /// draw order are reset for that return, in case the screw was lifted when it went.
    /// </summary>
    private void Remove()
    {
        UnlinkHole();
        CheckUnAnchorBarHole();
        (currentState, Node.DrawOrder) = (BoltsState.InHole, DrawOrders.Screws);
        Node.SetActive(false);
    }
}
