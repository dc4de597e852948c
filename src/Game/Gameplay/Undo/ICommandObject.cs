namespace Quabble.Gameplay;

/// <summary>A board object that undo can restore. It keeps its own stack of snapshots.</summary>
public interface ICommandObject
{
    Stack<ICommandData> StateDataQueue { get; }

    /// <summary>The pass that restores it: 1 for screws and bombs, 2 for bars, 3 for the hinges between them.</summary>
    int Order { get; }

    ICommandData GetCurrentState();

    void Clear() => StateDataQueue.Clear();

    void Record() => StateDataQueue.Push(GetCurrentState());

    void Undo(bool instant)
    {
        if (StateDataQueue.TryPop(out var state))
            state.Execute(instant);
    }
}
