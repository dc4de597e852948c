/*
 * Searches for a solution on the live board by making moves and undoing them. SetUp readies the
 * level and sets IsReady, after which StartSolve records the first state and starts TrySolve. Each
 * pass of that loop works on the last entry of states: it takes a new screw, tries the next hole
 * through MakeMove, or goes back with BackToLastState. A move pushes a state and an undo pops one,
 * so the list and the undo history must stay in step.
 */
namespace Quabble.Levels;

/// <summary>
/// Lets a designer watch a depth-first search of the scene's level, a move for each press of Space. It ignores locks and gives up early,
/// so it proves nothing: that is the job of <see cref="CheckCommand"/>.
/// </summary>
public sealed class AutoSolve : Component, IKeyboardTarget
{
    private const int MaxDepth = 1000;
    private const float SetUpPause = 0.1f;
    private const float SecondsPerMove = 2;

    public readonly List<LevelState> states = [];
    public bool isAnimate;
    public bool nextStep = true;

    private List<Bar> allBars = [];
    private List<Bolts> allBolts = [];
    private List<HoleBoard> allHoles = [];

    public bool IsReady { get; private set; }

    private bool IsSolved => !allBars.Exists(bar => bar.Node.ActiveInHierarchy);

    private bool IsStuck => !allHoles.Exists(hole => hole.linkBolts is null && hole.IsVisible());

    public void StartSolve()
    {
        if (!IsReady || states.Count > 0)
            return;

        Physics.Step();
        states.Add(GetCurrentLevelState());
        StartRoutine(TrySolve());
    }

    /// <summary>
    /// The flag starts out true, so the first move needs no press; MakeMove clears it after each
    /// move.
    /// </summary>
    public void OnText(string text) => nextStep |= text == " ";

    public void OnKey(KeyCode key)
    {
    }

    protected override void Start() => StartRoutine(SetUp());

    private Routine SetUp()
    {
        Keyboard.Focus = this;
        Physics.AutoStep = false;
        yield return Wait.Seconds(SetUpPause);

        var level = DesignScene.ShowAndInitLevel();
        (allBars, allBolts) = (level.Node.GetAllInChildren<Bar>(), level.Node.GetAllInChildren<Bolts>());
        allHoles = level.Node.GetAllInChildren<HoleBoard>();
        // The first hole with a reward lock is taken out, so that the search cannot use it.
        if (allHoles.Find(hole => hole.RewardLock.initLock) is { } locked)
        {
            allHoles.Remove(locked);
            locked.Node.Destroy();
        }

        UndoManager.Instance.SetUndoObjects(level);
        yield return Wait.Seconds(SetUpPause);

        level.StartPlay();
        yield return Wait.Seconds(SetUpPause);
        IsReady = true;
    }

    /// <summary>
    /// Only screws that hold or touch a bar are queued. The free holes are listed as they are now,
    /// and checkHoleIndex counts through that list, so it must not change while the state is in
    /// use.
    /// </summary>
    private LevelState GetCurrentLevelState() => new()
    {
        boltsQueue = new(allBolts.Where(screw => screw.IsHoldingAnyBar() || screw.IsTouchingAnyBar())),
        availableHole = allHoles.FindAll(hole => hole.linkBolts is null),
    };

    private Routine TrySolve()
    {
        // Depth counts passes of this loop, not moves: fetching a screw or skipping a hole uses
        // one up too.
        for (int depth = 1; ; depth++)
        {
            while (!nextStep)
                yield return Wait.RealSeconds(0.1f);

            if (depth > MaxDepth || IsSolved)
            {
                Log.Info(depth > MaxDepth ? "Max Death Reached" : "Can Solve");
                yield break;
            }

            var state = states[^1];
            if (IsStuck)
            {
                Log.Info("Stuck");
                // With one state left there is no move to undo.
                if (states.Count == 1)
                    yield break;

                BackToLastState();
                if (isAnimate)
                    yield return Wait.RealSeconds(1);
            }
            else if (state.currentCheckBolts is not { } screw || state.checkHoleIndex == state.availableHole.Count)
            {
                if (!state.boltsQueue.TryDequeue(out state.currentCheckBolts))
                {
                    Log.Info($"Solve Done: {depth}");
                    Physics.AutoStep = true;
                    yield break;
                }

                state.checkHoleIndex = 0;
            }
            else
            {
                // The index moves on before the move is made, so that after an undo the search
                // resumes with the next hole. The check below keeps a screw that has just moved
                // from going straight back to the hole it left.
                var hole = state.availableHole[state.checkHoleIndex++];
                if (hole.IsVisible() && (screw != state.lastBoltsMove || hole != state.lastHole))
                    yield return Wait.For(MakeMove(screw, hole));
            }
        }
    }

    private Routine MakeMove(Bolts screw, HoleBoard hole)
    {
        // Recording comes before the screw is touched, so that an undo leads back to this
        // position.
        UndoManager.Instance.RecordCommand();
        var left = screw.linkHole;
        screw.UnlinkHole();
        screw.CheckUnAnchorBarHole();
        screw.PlugIn(hole, true);
        screw.CheckAnchorBarHole();
        StartRoutine(Simulate(SecondsPerMove));
        if (isAnimate)
            yield return Wait.RealSeconds(1);

        var reached = GetCurrentLevelState();
        (reached.lastBoltsMove, reached.lastHole) = (screw, left);
        states.Add(reached);
        nextStep = false;
    }

    private void BackToLastState()
    {
        Log.Info("Undo");
        UndoManager.Instance.UndoContant();
        states.RemoveAt(states.Count - 1);
    }

    private static Routine Simulate(float seconds)
    {
        // At a FixedDelta of 0.02, 2 seconds make 100 steps.
        for (int steps = (int)(seconds / Time.FixedDelta); steps > 0; steps--)
        {
            Physics.Step();
            yield return Wait.RealSeconds(0.01f);
        }
    }
}
