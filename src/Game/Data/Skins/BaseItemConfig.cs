namespace Quabble.Data;

/// <summary>A skin of any kind. Its id holds the word of its kind: "Screw", "Bg", "Board" or "Character".</summary>
public abstract class BaseItemConfig
{
    public string itemId = "";
    public string itemName = "";
    public Sprite? previewImg;
    public eItemTag itemTag;
    public eItemSource itemSource;

    /// <summary>The badge on the skin's shop tile.</summary>
    public enum eItemTag
    {
        None = 0,
        New = 1,
        BestChoice = 2,
    }

    /// <summary>How the skin is obtained.</summary>
    public enum eItemSource
    {
        Game = 0,
        IAP = 1,
        VIP = 2,
        ScrewPass = 3,
        Event = 10,
    }

    public enum eItemType
    {
        Board = 0,
        Screw = 1,
        Theme = 2,
        Character = 3,
    }

    /// <summary>The text key of the name that players see.</summary>
    public string NameKey => "Skin." + itemId;

    /// <summary>Searches the kind that the id names. Screws outside the shop are not found.</summary>
    public static BaseItemConfig? GetItem(string? id) => id switch
    {
        null => null,
        _ when id.Contains("Screw") => Find(ScrewItemConfig.GetAll(), id),
        _ when id.Contains("Bg") => Find(BackgroundItemConfig.GetAll(), id),
        _ when id.Contains("Board") => Find(BoardItemConfig.GetAll(), id),
        _ when id.Contains("Character") => Find(CharacterItemConfig.GetAll(), id),
        _ => null,
    };

    /// <summary>Screws, boards, backgrounds and characters, each in catalogue order.</summary>
    public static IReadOnlyList<BaseItemConfig> GetAllKinds() =>
        [.. ScrewItemConfig.GetAll(), .. BoardItemConfig.GetAll(), .. BackgroundItemConfig.GetAll(), .. CharacterItemConfig.GetAll()];

    public abstract eItemType GetItemType();

    public string GetItemTypeStr() => GetItemType().ToString();

    protected static T? Find<T>(T[] skins, string? id) where T : BaseItemConfig => Array.Find(skins, skin => skin.itemId == id);

    protected static List<T> Locked<T>(T[] skins) where T : BaseItemConfig =>
        [.. skins.Where(skin => !PersistentData.IsUnlockSkinItem(skin.itemId))];
}
