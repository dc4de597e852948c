/*
 * Screw skins are looked up by id in two separate resource folders: the shop's, which GetAll lists
 * and GetConfigs searches, and a second one that GetScrewOutShop searches.
 */
namespace Quabble.Data;

/// <summary>A screw skin.</summary>
public sealed class ScrewItemConfig : BaseItemConfig
{
    private static readonly ResourceFolder<ScrewItemConfig> InShop = new("GameItems/Screws/Screws_InShop");
    private static readonly ResourceFolder<ScrewItemConfig> OutShop = new("GameItems/Screws/Screws_OutShop");

    /// <summary>The head, seen from above.</summary>
    public Sprite? headImg;

    /// <summary>The head's starting rotation, in degrees.</summary>
    public float screwInitAngle;

    public ScrewSoundConfig soundConfig = ScrewSoundConfig.Load("metal");

    /// <summary>
    /// This is the cached array itself, not a copy, so a caller must not change it.
    /// </summary>
    public static ScrewItemConfig[] GetAll() => InShop.Entries;

    public static ScrewItemConfig? GetConfigs(string? id) => Find(GetAll(), id);

    public static ScrewItemConfig? GetScrewOutShop(string? id) => Find(OutShop.Entries, id);

    public override eItemType GetItemType() => eItemType.Screw;
}
