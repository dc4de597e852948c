namespace Quabble.Data;

/// <summary>A board skin.</summary>
public sealed class BoardItemConfig : BaseItemConfig
{
    private static readonly ResourceFolder<BoardItemConfig> Folder = new("GameItems/Boards");

    public Sprite? boardImg;

    /// <summary>The picture's local position, in world units.</summary>
    public Vector2 baseOffset;

    public static BoardItemConfig[] GetAll() => Folder.Entries;

    /// <summary>An unknown id gives the first board, since a level cannot do without one.</summary>
    public static BoardItemConfig GetConfigs(string? id) => Find(GetAll(), id) ?? GetAll()[0];

    public static List<BoardItemConfig> GetNotUnlockItems() => Locked(GetAll());

    public override eItemType GetItemType() => eItemType.Board;
}
