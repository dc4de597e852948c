/*
 * Checks the level gates of boosters and features, and when a booster's tutorial counts as taught.
 * Both tests set the player's level through PersistentData and then question GameFlowManager, so
 * the answers follow stored state and not an argument. A taught booster is also looked up in
 * Prefs, which pins the key and the text it is saved under.
 */
namespace Quabble.Tests;

public sealed class GameFlowManagerTests
{
    [GameFact]
    public void BoostersAndFeaturesOpenExactlyAtTheirLevels()
    {
        (int Level, Func<bool> IsOpen)[] gates =
        [
            (2, () => GameFlowManager.IsUnlockBooster(eBoosterType.Undo)),
            (5, () => GameFlowManager.IsUnlockBooster(eBoosterType.UnScrew)),
            (11, () => GameFlowManager.IsUnlockBooster(eBoosterType.Hammer)),
            (22, () => GameFlowManager.IsUnlockBooster(eBoosterType.Lightning)),
            (38, () => GameFlowManager.IsUnlockBooster(eBoosterType.ExtraTime)),
            (3, () => GameFlowManager.IsUnlockFeature(eFeatureType.DailyBonus)),
            (5, () => GameFlowManager.IsUnlockFeature(eFeatureType.SalePack)),
            (7, () => GameFlowManager.IsUnlockFeature(eFeatureType.ShopSkin)),
            (15, () => GameFlowManager.IsUnlockFeature(eFeatureType.Rank)),
        ];
        foreach (var (level, isOpen) in gates)
        {
            // Hammer is asked at 10 and then at 11, so a gate one level off in either direction
            // fails. The level also drops between rows, from 38 to 2, so the answer must follow
            // the current level and not the highest one reached.
            PersistentData.SetLevelUp(level - 1);
            Assert.False(isOpen(), $"open before level {level}");
            PersistentData.SetLevelUp(level);
            Assert.True(isOpen(), $"closed at level {level}");
        }

        Assert.Throws<ArgumentOutOfRangeException>("featureType", () => GameFlowManager.IsUnlockFeature(eFeatureType.None));
    }

    [GameFact]
    public void ABoosterCountsAsTaughtOnceItsTutorialIsStoredOrItsLevelIsPassed()
    {
        // At 11 UnScrew, open since 5, has been passed, while Hammer opens at this very level and
        // needs its stored mark.
        PersistentData.SetLevelUp(11);
        Assert.True(GameFlowManager.IsTutorialBooster(eBoosterType.UnScrew));
        Assert.False(GameFlowManager.IsTutorialBooster(eBoosterType.Hammer));

        GameFlowManager.SetTutorialBooster(eBoosterType.Hammer);

        Assert.True(GameFlowManager.IsTutorialBooster(eBoosterType.Hammer));
        Assert.Equal("true", Prefs.GetString("GameFlow_IsTutorialBooster_Hammer"));
    }
}
