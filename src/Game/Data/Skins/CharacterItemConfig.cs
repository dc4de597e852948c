namespace Quabble.Data;

/// <summary>A skin of the character on the home screen.</summary>
public sealed class CharacterItemConfig : BaseItemConfig
{
    private static readonly ResourceFolder<CharacterItemConfig> Folder = new("GameItems/Characters");

    /// <summary>The folder of its cut-outs under art/skins/characters.</summary>
    public string skinName = "";

    /// <summary>The lower-case code of the country that it stands for, or empty.</summary>
    public string countryCode = "";

    public static CharacterItemConfig[] GetAll() => Folder.Entries;

    public static CharacterItemConfig? GetConfigs(string? id) => Find(GetAll(), id);

    public static CharacterItemConfig? GetConfigsFrCountryCode(string code) =>
        Array.Find(GetAll(), character => character.countryCode == code.ToLowerInvariant());

    public static List<CharacterItemConfig> GetNotUnlockItems() => Locked(GetAll());

    public override eItemType GetItemType() => eItemType.Character;
}
