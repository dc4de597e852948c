namespace Quabble.Data;

/// <summary>A background skin, which the player knows as a theme.</summary>
public sealed class BackgroundItemConfig : BaseItemConfig
{
    private static readonly ResourceFolder<BackgroundItemConfig> Folder = new("GameItems/Backgrounds");

    public Sprite? bgImg;

    /// <summary>The picture's average colour, as "#RRGGBB".</summary>
    public string bgColorAvg = "";

    public static BackgroundItemConfig[] GetAll() => Folder.Entries;

    public static BackgroundItemConfig? GetConfigs(string? id) => Find(GetAll(), id);

    public static List<BackgroundItemConfig> GetNotUnlockItems() => Locked(GetAll());

    public override eItemType GetItemType() => eItemType.Theme;
}
