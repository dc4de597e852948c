/*
 * Answers, from the player's current level, which boosters and features are open, and stores which
 * booster lessons have been shown. A booster or feature opens on its unlock level itself, while
 * its lesson counts as past only above that level or once marked. On the unlock level the mark
 * alone therefore decides, and the tutorials rely on this to teach a booster once.
 */
namespace Quabble.Features;

/// <summary>The rule book of the levels at which boosters and features open, and of which boosters have been taught.</summary>
public static class GameFlowManager
{
    public const int LevelUnlockUndo = 2;
    public const int LevelUnlockUnscrew = 5;
    public const int LevelUnlockHammer = 11;
    public const int LevelUnlockLightning = 22;
    public const int LevelUnlockBonusTime = 38;

    public const int LevelUnlockShop = 1;
    public const int LevelUnlockDailyBonus = 3;
    public const int LevelUnlockSalePack = 5;
    public const int LevelUnlockShopSkin = 7;
    public const int LevelUnlockRank = 15;

    /// <summary>
    /// Holds one flag for each booster, false until set. The key uses the enum member's name, so
    /// renaming a member would lose track of its stored mark.
    /// </summary>
    private static readonly PlayerPrefsValueAdditionSuffixes<bool> PrefIsTutorialBooster = new("GameFlow_IsTutorialBooster", false);

    /// <summary>
    /// A booster without an arm gets 0, which makes it count as unlocked from level 0 on.
    /// </summary>
    public static int GetLevelUnlockBooster(eBoosterType boosterType) => boosterType switch
    {
        eBoosterType.Undo => LevelUnlockUndo,
        eBoosterType.UnScrew => LevelUnlockUnscrew,
        eBoosterType.Hammer => LevelUnlockHammer,
        eBoosterType.Lightning => LevelUnlockLightning,
        eBoosterType.ExtraTime => LevelUnlockBonusTime,
        _ => 0,
    };

    /// <summary>
    /// The unlock level is included: Lightning is closed at level 21 and open at 22.
    /// </summary>
    public static bool IsUnlockBooster(eBoosterType boosterType) => PersistentData.GetCurrentLevel() >= GetLevelUnlockBooster(boosterType);

    /// <summary>Whether the booster's lesson is behind the player, by having been shown or by its level having been passed.</summary>
    public static bool IsTutorialBooster(eBoosterType boosterType) =>
        GetLevelUnlockBooster(boosterType) < PersistentData.GetCurrentLevel() || PrefIsTutorialBooster.GetValue(boosterType.ToString());

    public static void SetTutorialBooster(eBoosterType boosterType) => PrefIsTutorialBooster.SetValue(boosterType.ToString(), true);

    /// <summary>
    /// Unlike the booster table, this one throws for a value without an arm, None included, so a
    /// new feature needs its level here before anything asks for it.
    /// </summary>
    public static int GetLevelUnlockFeature(eFeatureType featureType) => featureType switch
    {
        eFeatureType.Shop => LevelUnlockShop,
        eFeatureType.ShopSkin => LevelUnlockShopSkin,
        eFeatureType.Rank => LevelUnlockRank,
        eFeatureType.DailyBonus => LevelUnlockDailyBonus,
        eFeatureType.SalePack => LevelUnlockSalePack,
        _ => throw new ArgumentOutOfRangeException(nameof(featureType), featureType, null),
    };

    public static bool IsUnlockFeature(eFeatureType featureType) => PersistentData.GetCurrentLevel() >= GetLevelUnlockFeature(featureType);
}
