/*
 * Flips a hole between open and closed when a successful bolt move is reported for another hole.
 * SetState is where the state changes and the renderer is created on first use; InitLock and
 * ToggleState both go through it. The state None hides the doors and keeps moves from toggling
 * them.
 */
namespace Quabble.Gameplay;

/// <summary>Doors on a hole that open or close with every move made elsewhere.</summary>
public sealed class HoleLockShutter : BoardLock
{
    private HoleLockShutterRenderer? renderer;

    public eShutterState currentState { get; private set; }

    public override bool IsLocking => currentState == eShutterState.Close;

    public void InitLock(eShutterState state) => SetState(state);

    public void SetState(eShutterState state)
    {
        currentState = state;
        renderer ??= Wear(new HoleLockShutterRenderer());
        renderer.SetActive(state != eShutterState.None);
        renderer.SetState(open: state == eShutterState.Open);
    }

    public void ToggleState()
    {
        SetState(IsLocking ? eShutterState.Open : eShutterState.Close);
        SoundController.gInstance?.PlaySoundFx(AudioClip.Load("sfx/shutter"));
    }

    protected override void Start() => EventMoveBoltsSuccess.Register(OnBoltsMoveSuccess);

    protected override void OnDestroy() => EventMoveBoltsSuccess.Unregister(OnBoltsMoveSuccess);

    private void OnBoltsMoveSuccess(Bolts screw, HoleBoard hole)
    {
        // A move whose hole is this one leaves the doors as they are.
        if (currentState != eShutterState.None && hole != Owner)
            ToggleState();
    }
}
