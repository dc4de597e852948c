namespace Quabble.Data;

// Owned and equipped skins.
public static partial class PersistentData
{
    public static readonly PlayerPrefsValue<string> UsingBoardId = new("UsingBoardId", "");
    public static readonly PlayerPrefsValue<string> UsingScrewId = new("UsingScrewId", "");
    public static readonly PlayerPrefsValue<string> UsingBackgroundId = new("UsingBackgroundId", "");
    public static readonly PlayerPrefsValue<string> UsingCharacterId = new("UsingCharacterId", "");

    private const string SpareCharacter = "Character_2";

    private static readonly string[] DefaultSkins = ["Board1", "BgNew_Nuoc", "Screw7", "Character_1_Default"];
    private static readonly PlayerPrefsValueAdditionSuffixes<bool> UnlockGameSkin = new("UnlockGameItem", false);

    public static event Action<string>? OnUnlockSkin;

    /// <summary>Whether a pass of this source runs now, and lends its skins; the game's start connects it to the passes.</summary>
    public static Func<BaseItemConfig.eItemSource, bool> IsLending { get; set; } = _ => false;

    /// <summary>Whether the skin can be worn now: owned for good, or lent by a running pass.</summary>
    public static bool IsUnlockSkinItem(string id) =>
        IsOwnTheSkin(id) || BaseItemConfig.GetItem(id)?.itemSource is { } source && IsLending(source);

    public static bool IsOwnTheSkin(string id) => UnlockGameSkin.GetValue(id);

    /// <summary>Gives the skin for good; false, with nothing changed, when it can be worn already.</summary>
    public static bool UnlockSkin(string id)
    {
        if (IsUnlockSkinItem(id))
            return false;

        UnlockGameSkin.SetValue(id, true);
        OnUnlockSkin?.Invoke(id);
        return true;
    }

    public static bool UnlockSkin(BaseItemConfig skin) => UnlockSkin(skin.itemId);

    /// <summary>Equips a skin without asking whether it is owned.</summary>
    public static void UseItem(string id)
    {
        if (SlotOf(id) is { } slot)
            slot.Value = id;
    }

    public static List<string> GetSkinsOwn() => [.. BaseItemConfig.GetAllKinds().Select(skin => skin.itemId).Where(IsOwnTheSkin)];

    private static PlayerPrefsValue<string>? SlotOf(string id) =>
        id.Contains("Bg") ? UsingBackgroundId
        : id.Contains("Board") ? UsingBoardId
        : id.Contains("Screw") ? UsingScrewId
        : id.Contains("Character") ? UsingCharacterId
        : null;

    private static void GrantDefaultSkins()
    {
        foreach (string id in DefaultSkins)
        {
            // The second test also mends a damaged entry, which would leave the slot with nothing to draw.
            if (UnlockSkin(id) || BaseItemConfig.GetItem(SlotOf(id)!.Value) == null)
                UseItem(id);
        }

        UnlockSkin(SpareCharacter);
    }
}
