namespace Quabble.Gameplay;

/// <summary>Turns taps into moves: one tap lifts a screw, the next sends it to a free hole or puts it back.</summary>
public sealed partial class GameLogicController : sSingleton<GameLogicController>
{
    private const float TapRadius = 0.5f;
    public const float FlightSpeed = 40;

    private Vector2 lastMousePosition;
    private Tween? flight;

    public event Action<Bolts>? onSelectBolts;

    public event Action<string>? onSelectBoltsId;

    public event Action<HoleBoard>? onSelectHole;

    public event Action<string>? onSelectHoleId;

    public event Action? onMoveDone;

    public event Action<BoltHoleState>? onStateChange;

    public enum BoltHoleState
    {
        None = 0,
        Idle = 1,
        SelectedBolts = 2,
        UsingScrew = 3,
        UsingHammer = 4,
    }

    public BoltHoleState currentState { get; private set; }

    /// <summary>The lifted screw.</summary>
    public Bolts? selectingBolts { get; private set; }

    private static GameplayController? Session => GameplayController.gInstance;

    /// <summary>The design tools have no level controller, and may always act.</summary>
    public bool CanAction() => Session?.IsPlaying ?? true;

    public void OnClickBg()
    {
        // While bought moves are still flying to their counter, another move would open the offer again.
        if (!CanAction() || Session is { IsOutMove: true })
            return;

        lastMousePosition = Pointer.Position;
        if (currentState == BoltHoleState.Idle)
            CheckSelectBolts();
        else if (currentState == BoltHoleState.SelectedBolts)
            CheckSelectHole();
        else if (currentState == BoltHoleState.UsingScrew && CheckClick(LayerMaskManager.SCREW_LAYER_MASK) is Bolts screw)
            ScrewDriverDestroyBolt(screw);
    }

    /// <summary>The object on the masked layers that is nearest to the last tap, if any is within a finger's reach.</summary>
    public IClickable? CheckClick(int mask) => Physics.OverlapCircleAll(lastMousePosition, TapRadius, mask)
        .MinBy(hit => Vector2.Distance(hit.Node.Position, lastMousePosition))?.Node.Get<IClickable>();

    public bool CheckSelectBolts()
    {
        if (CheckClick(LayerMaskManager.SCREW_LAYER_MASK) is not Bolts screw)
            return false;

        SelectBolts(screw);
        return true;
    }

    public bool CheckSelectHole()
    {
        if (CheckClick(LayerMaskManager.BOARD_HOLE_LAYER_MASK) is not HoleBoard hole)
            return false;

        bool open = hole.IsHoleLocking();
        if (open)
            SelectHole(hole);
        else
            Log.Info("Hole Locking");
        return open;
    }

    public void SelectBolts(Bolts screw)
    {
        if (screw.IsLocking())
        {
            EventNotification.Trigger("Not unlocked yet");
            return;
        }

        bool wasLifted = screw == selectingBolts;
        UnSelectBolt();
        if (wasLifted || screw.currentState != Bolts.BoltsState.InHole)
            return;

        screw.PlugOut();
        selectingBolts = screw;
        onSelectBolts?.Invoke(screw);
        onSelectBoltsId?.Invoke(screw.ObjectId);
        SwitchState(BoltHoleState.SelectedBolts);
    }

    /// <returns>True when the lifted screw set off for the hole.</returns>
    public bool SelectHole(HoleBoard hole)
    {
        // A bar that rests on a screw grazes that screw's hole, and must not keep the screw from being chosen.
        if (hole.linkBolts is null && !hole.IsVisible())
        {
            EventBlockHole.Trigger(hole.Node.Position);
            MissClick(playEffect: true);
            return false;
        }

        if (selectingBolts is not { } screw)
            return false;

        if (hole.linkBolts is { } occupant && !occupant.IsUnScrew())
        {
            UnSelectBolt();
            SelectBolts(occupant);
            return false;
        }

        Move(screw, hole);
        return true;
    }

    /// <summary>Leaves every screw seated: a lifted one goes back, and one still in flight lands at once.</summary>
    public void UnSelectBolt()
    {
        // Whatever comes next, a snapshot or another move, must not find a screw between two holes.
        flight?.Complete();
        if (selectingBolts is not { } screw)
            return;

        if (!screw.IsUnScrew())
            screw.PlugIn(screw.lastHole, blocked: true);
        selectingBolts = null;
        SwitchState(BoltHoleState.Idle);
    }

    public void MissClick(bool playEffect)
    {
        if (playEffect)
            EventClickHoleBlocked.Trigger(Pointer.Position);
        if (currentState == BoltHoleState.SelectedBolts)
            UnSelectBolt();
    }

    public void SwitchState(BoltHoleState state)
    {
        currentState = state;
        onStateChange?.Invoke(state);
    }

    public void Restart()
    {
        selectingBolts = null;
        EndTargeting();
        SwitchState(BoltHoleState.Idle);
    }

    protected override void Start() => EventClickBackground.Register(OnClickBg);

    protected override void OnDestroy() => EventClickBackground.Unregister(OnClickBg);

    private void Move(Bolts screw, HoleBoard hole)
    {
        // Dropping a screw back where it came from is not a move.
        bool isMove = screw.lastHole != hole;
        if (isMove)
            UndoManager.gInstance?.RecordCommand();

        screw.EnableCollider(false);
        if (isMove)
            screw.CheckUnAnchorBarHole();
        flight = screw.TweenMove(hole.Node.Position, Vector2.Distance(screw.Node.Position, hole.Node.Position) / FlightSpeed)
            .Ease(Ease.OutSine)
            .OnComplete(() => Land(screw, hole));

        selectingBolts = null;
        SwitchState(BoltHoleState.Idle);
        onSelectHole?.Invoke(hole);
        onSelectHoleId?.Invoke(hole.ObjectId);
        onMoveDone?.Invoke();
        if (isMove)
            EventMoveBoltsSuccess.Trigger(screw, hole);
    }

    private static void Land(Bolts screw, HoleBoard hole)
    {
        if (screw.IsUnScrew())
            return;

        screw.PlugIn(hole, blocked: false);
        screw.CheckAnchorBarHole();
    }
}
