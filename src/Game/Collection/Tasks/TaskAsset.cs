namespace Quabble.Collection;

/// <summary>How a kind of task is shown in quest lists and notices: its icon and the text key of its description.</summary>
public sealed class TaskAsset : ITable
{
    public const string Folder = "Task";

    private static TaskAsset[]? assets;

    public TaskType type;

    /// <summary>The picture's path under the art folder.</summary>
    public string icon = "";

    /// <summary>The text key of the description; it takes the chapter's name, or the target when that is 2 or more.</summary>
    public string des = "";

    /// <summary>The first asset of a kind in load order, or null. The folder is read on the first call only.</summary>
    public static TaskAsset? GetTaskAsset(TaskType type)
    {
        assets ??= [.. Resources.TablesIn<TaskAsset>(Folder)];
        return Array.Find(assets, asset => asset.type == type);
    }

    public void Check()
    {
        if (!Enum.IsDefined(type) || icon.Length == 0 || des.Length == 0)
            throw new InvalidDataException("A task asset needs a known type, an icon and a description key.");
    }
}
