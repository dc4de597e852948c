/*
 * Keeps undo history in step across two places: each board object holds its own stack of
 * snapshots, while this class holds a stack of time and move counters. RecordCommand pushes one
 * entry on every stack, and an undo pops one from each. Undo plays the restoration as a timed
 * routine with popup, sound and events; UndoContant does it within the call. SetUndoObjects has to
 * supply the objects first.
 */
using Quabble.UI;

namespace Quabble.Gameplay;

/// <summary>Snapshots the whole board before each action, and winds it back one action at a time to the start of the step.</summary>
public sealed class UndoManager : sSingleton<UndoManager>
{
    /// <summary>How long screws and bars take to glide back.</summary>
    public const float GlideSeconds = 1;

    private readonly Stack<LevelCommandData> commandDataQueue = new();
    private List<ICommandObject> objects = [];

    public event Action? onCommandRecorded;

    public event Action? onUndo;

    public event Action? onUndoSuccess;

    private static GameplayController? Session => GameplayController.gInstance;

    public void SetUndoObjects(Level level) => objects = level.Node.GetAllInChildren<ICommandObject>(includeInactive: true);

    public void ClearCommand() => commandDataQueue.Clear();

    /// <summary>
    /// Looking at the first object is enough while RecordCommand pushes to all of them together; an
    /// empty list fails the pattern and gives false.
    /// </summary>
    public bool CanUndo() => objects is [{ StateDataQueue.Count: > 0 }, ..] && commandDataQueue.Count > 0;

    public void RecordCommand()
    {
        objects.ForEach(static recorded => recorded.Record());
        onCommandRecorded?.Invoke();
        commandDataQueue.Push(new LevelCommandData((int)(Session?.timeLeft.Value ?? 0), Session?.moveLeft.Value ?? 0));
    }

    public void Undo(Action? onDone)
    {
        if (CanUndo())
            StartRoutine(Rewind(onDone));
    }

    public void UndoContant()
    {
        if (!CanUndo())
            return;

        RestoreCounters();
        for (int pass = 1; pass <= 3; pass++)
            Restore(pass, instant: true);
    }

    protected override void Start() => EventStartGame.Register(OnStartGame);

    protected override void OnDestroy() => EventStartGame.Unregister(OnStartGame);

    private void OnStartGame(int level, int step) => ClearCommand();

    private Routine Rewind(Action? onDone)
    {
        // Automatic physics steps stop first, so that the simulation does not pull on bodies while
        // they glide back.
        Physics.AutoStep = false;
        onUndo?.Invoke();
        GameLogicController.gInstance?.UnSelectBolt();
        Session?.SetPauseTimeState(true);
        PopupUndo.gInstance.SShow();
        yield return Wait.Seconds(0.5f);

        SoundController.gInstance?.PlaySoundFx(AudioClip.Load("sfx/undo"));
        RestoreCounters();
        Restore(pass: 1, instant: false);
        Restore(pass: 2, instant: false);
        // Passes 1 and 2 glide together for GlideSeconds, 1 second; waiting 1.5 lets them come to
        // rest before pass 3 restores the hinges that join them.
        yield return Wait.Seconds(1.5f);
        Restore(pass: 3, instant: false);
        yield return Wait.Frame;

        Physics.AutoStep = Session is not { IsPausing: true };
        PopupUndo.gInstance.HHide();
        onUndoSuccess?.Invoke();
        Session?.SetPauseTimeState(false);
        onDone?.Invoke();
    }

    /// <summary>Never lowers a counter: time and moves that were bought since the snapshot stay bought.</summary>
    private void RestoreCounters()
    {
        // The pop is tested first, so the entry is spent even without a session and this stack
        // stays level with those of the objects.
        if (!commandDataQueue.TryPop(out var recorded) || Session is not { } session)
            return;

        // With 40 seconds recorded, 25 left now becomes 40, while 90 left stays 90.
        session.timeLeft.Value = Math.Max(recorded.time, session.timeLeft.Value);
        session.moveLeft.Value = Math.Max(recorded.move, session.moveLeft.Value);
    }

    private void Restore(int pass, bool instant)
    {
        foreach (var recorded in objects.Where(recorded => recorded.Order == pass))
            recorded.Undo(instant);
    }

    private readonly record struct LevelCommandData(int time, int move);
}
