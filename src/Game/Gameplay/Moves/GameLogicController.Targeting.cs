/*
 * Runs a booster from the tap that starts it to the return to play. BeginTargeting seats any
 * lifted screw, drops an earlier aim, hides the game's UI and shows the hint. The screwdriver then
 * gets its screw from OnClickBg, while the hammer gets its bar from the selector and strikes when
 * its animation calls back. Both finish through delayShowUi, and EndTargeting can break off at any
 * stage. The state, the hammer and the handle of the return routine together tell what is under
 * way.
 */
using Quabble.UI;

namespace Quabble.Gameplay;

// The two boosters that are aimed: the screwdriver at a screw, the hammer at a bar.
public sealed partial class GameLogicController
{
    private readonly BarSelector _barSelector = new();
    private BoosterHammer? usingHammer;
    private Action? onUseScrewDriverDone;
    private Action? onUseHammerDone;
    private RoutineHandle? returningToPlay;

    public void UseScrewDriver(Action? onDone)
    {
        if (!CanAction() || currentState == BoltHoleState.UsingScrew)
            return;

        onUseScrewDriverDone = onDone;
        Log.Info("Use ScrewDriver");
        BeginTargeting(BoltHoleState.UsingScrew, eBoosterType.UnScrew);
        Session?.currentPlayingLevel?.HighlightBolts(true);
    }

    /// <summary>Removes any screw, a locked one too.</summary>
    public void ScrewDriverDestroyBolt(Bolts screw)
    {
        // Recorded while the screw is still in place, so that the undo step precedes its removal.
        UndoManager.gInstance?.RecordCommand();
        EventDestroyBolts.Trigger(screw.Node.Position);
        Log.Info("Destroy Screw");
        Unscrew(screw);
        Session?.currentPlayingLevel?.HighlightBolts(false);
        returningToPlay = StartRoutine(delayShowUi());
        OneShot.Invoke(ref onUseScrewDriverDone);
    }

    public void Unscrew(Bolts screw) => screw.Unscrew();

    public void UseHammer(Action? onDone)
    {
        if (!CanAction() || currentState == BoltHoleState.UsingHammer)
            return;

        onUseHammerDone = onDone;
        BeginTargeting(BoltHoleState.UsingHammer, eBoosterType.Hammer);
        // Must follow BeginTargeting, whose clean-up stops the selector and would discard this
        // callback. It also sets the start position that the hammer takes below.
        _barSelector.StartSelecting(OnSelectBar);
        usingHammer = Node.Add(new BoosterHammer());
        usingHammer.Node.Position = _barSelector.GetPosition();
    }

    /// <summary>
    /// The selector has dropped its callback by now and no longer follows the pointer, so the
    /// hammer stays over the chosen bar while it strikes.
    /// </summary>
    public void OnSelectBar(Bar bar)
    {
        UndoManager.gInstance?.RecordCommand();
        usingHammer?.PlayAnimHit(() => OnHammerHit(bar));
    }

    public void OnHammerHit(Bar? bar)
    {
        // The blow may win the step, which restarts this controller; so the booster is settled before it lands.
        usingHammer = null;
        // The handle lets EndTargeting cancel the wait if a restart or another booster comes
        // first.
        returningToPlay = StartRoutine(delayShowUi());
        OneShot.Invoke(ref onUseHammerDone);
        bar?.DestroyByHammer();
    }

    public void ShowInGameUI(bool show) => Scene.Find<UiIngame>()?.ShowUI(show);

    /// <summary>
    /// The None state makes OnClickBg ignore taps for one second, until Idle lets screws be lifted
    /// again.
    /// </summary>
    public Routine delayShowUi()
    {
        SwitchState(BoltHoleState.None);
        HideHint();
        yield return Wait.Seconds(1);
        SwitchState(BoltHoleState.Idle);
        ReturnToPlay();
    }

    protected override void Build() => Node.With(_barSelector);

    protected override void LateUpdate()
    {
        if (currentState == BoltHoleState.UsingHammer && usingHammer is not null)
            usingHammer.Node.Position = _barSelector.GetPosition();
    }

    private static void HideHint()
    {
        if (PopupTutBooster.gInstance is { IsShow: true } hint)
            hint.HHide();
    }

    private void BeginTargeting(BoltHoleState state, eBoosterType booster)
    {
        // Both calls come before the new state: the first may switch to Idle, and the second may
        // show the UI and clear the booster flag, which would undo the lines below.
        UnSelectBolt();
        EndTargeting();
        SwitchState(state);
        PopupTutBooster.gInstance?.SetPopup(booster);
        PopupTutBooster.gInstance?.SShow();
        ShowInGameUI(false);
        Session?.SetUsingBoosterState(true);
    }

    /// <summary>Drops whatever is being aimed, so that it cannot strike the next board.</summary>
    private void EndTargeting()
    {
        // Read before the routine is stopped. It also covers the second after a booster, when the
        // state is already None but the UI is still hidden. The state itself is left to the
        // callers, which set it next.
        bool wasBusy = currentState is BoltHoleState.UsingScrew or BoltHoleState.UsingHammer || returningToPlay is { IsRunning: true };
        returningToPlay?.Stop();
        _barSelector.StopSelecting();
        usingHammer?.Node.Destroy();
        usingHammer = null;
        HideHint();
        if (!wasBusy)
            return;

        Session?.currentPlayingLevel?.HighlightBolts(false);
        ReturnToPlay();
    }

    private void ReturnToPlay()
    {
        ShowInGameUI(true);
        Session?.SetUsingBoosterState(false);
    }
}
