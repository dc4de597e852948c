/*
 * Keeps the obstacle configs of the current level list, sorted by unlock level, and a saved flag
 * for each type already introduced. Init loads the list and reloads it whenever the level type
 * changes. The home bar reads it through GetNextMetaLevel, and corouCheckLevelMeta uses it to open
 * the introduction popup. Before Init the list is empty, so the lookups return null.
 */
using Quabble.Gameplay;

namespace Quabble.Features;

/// <summary>Knows when each obstacle arrives in the player's level list, and which have been introduced.</summary>
public sealed class MetaLevelProgressManager : InitObject
{
    private static readonly PlayerPrefsValueAdditionSuffixes<eMetaLevelType, bool> PrefIsIntroducedMetaLevel =
        new("IsIntroducedMetaLevel", false);
    private static List<MetaLevelProgress_Core_MetaConfig> _metaLevelProgressCoreMetaConfigs = [];

    /// <summary>
    /// Relies on the order made in Load. With unlocks at 5, 12 and 20, level 11 gives 12, but level
    /// 12 gives 20; past the last one it is null.
    /// </summary>
    public static MetaLevelProgress_Core_MetaConfig? GetNextMetaLevel() =>
        _metaLevelProgressCoreMetaConfigs.Find(config => config.levelUnlock > PersistentData.GetCurrentLevel());

    public static MetaLevelProgress_Core_MetaConfig? GetMetaCurrentLevel(int level, int step) =>
        _metaLevelProgressCoreMetaConfigs.Find(config => config.levelUnlock == level && config.step == step);

    public static bool IsIntroducedMetaLevel(eMetaLevelType type) => PrefIsIntroducedMetaLevel.GetValue(type);

    public static void SetIntroducedMetaLevel(eMetaLevelType type) => PrefIsIntroducedMetaLevel.SetValue(type, true);

    /// <summary>Introduces the obstacle that a step brings, if it is new, and waits until the player has seen it.</summary>
    public static Routine corouCheckLevelMeta(int level, int step)
    {
        if (LevelManager.LevelType == LevelManager.TypeLevel.Level_Default
            || GetMetaCurrentLevel(level, step) is not { } config
            || IsIntroducedMetaLevel(config.type))
        {
            yield break;
        }

        // Saved before the popup opens, so an introduction cut short by leaving the game is not
        // repeated.
        SetIntroducedMetaLevel(config.type);
        var popup = MetaLevelProgress_UI_PopupIntroduce.gInstance;
        popup.ShowPopup(config.type);
        yield return Wait.Callback(popup.RegisterOnHideDone);
    }

    public override void Init(float offlineSeconds)
    {
        LevelManager.OnChangeLvType += Load;
        // The event reports later changes, so the present list is loaded here.
        Load(LevelManager.LevelType);
    }

    private static void Load(LevelManager.TypeLevel listType)
    {
        string folder = "MetaLevelConfig/" + (listType == LevelManager.TypeLevel.Level_TEST ? "LevelNew" : "LevelDefault");
        _metaLevelProgressCoreMetaConfigs =
            [.. Resources.TablesIn<MetaLevelProgress_Core_MetaConfig>(folder).OrderBy(config => config.levelUnlock)];
    }
}
