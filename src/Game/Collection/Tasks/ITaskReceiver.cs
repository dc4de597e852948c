namespace Quabble.Collection;

/// <summary>A list of tasks that the hub feeds: the achievements, the quests of a seasonal event.</summary>
/// <remarks>A receiver decides how the target id and the value apply, and must take a report before its list has loaded.</remarks>
public interface ITaskReceiver
{
    /// <summary>Adds to the progress of the tasks of one kind.</summary>
    /// <param name="id">The target, such as a chapter's id, or -1.</param>
    void UpdateProgress(TaskType type, int value, int id);

    /// <summary>Sets the progress of the tasks of one kind.</summary>
    void SetProgress(TaskType type, int value, int id);
}
