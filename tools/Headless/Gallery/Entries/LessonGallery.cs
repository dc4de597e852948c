/*
 * Brings up lessons in three ways: by booting the game, by tapping at home or in a level, and
 * through `Introduce`, which opens an obstacle's popup over level 7. Levels and streaks are set
 * before the stage is, so the screens find them on arrival.
 */
namespace Quabble.Headless;

/// <summary>The tutorials, the obstacles' introductions, the crowns and the reminders.</summary>
internal static class LessonGallery
{
    [GalleryEntry]
    private static void FirstMove() => Driver.Boot();

    [GalleryEntry]
    private static void BoosterButton()
    {
        // The unlock level is set, and the surprise gift, the spin and the daily reward are dealt
        // with, before the boot, so that they are over by the tap on Play.
        PersistentData.SetLevelUp(GameFlowManager.LevelUnlockUnscrew);
        SupriseGift_Core.Received();
        LuckySpinManager.OnForceOpenSpin();
        Stage.TakeTodaysDailyReward();
        Driver.Boot();
        Driver.Tap("Play");
        Driver.Tap("TryIt");
    }

    [GalleryEntry(Settle = 0.45f)]
    private static void Padlock() => Introduce(eMetaLevelType.Lock);

    [GalleryEntry]
    private static void TimeBomb() => Introduce(eMetaLevelType.BombTime);

    [GalleryEntry(Settle = 0.45f)]
    private static void Shutter() => Introduce(eMetaLevelType.CloseHole);

    [GalleryEntry]
    private static void Rope() => Introduce(eMetaLevelType.Rope);

    [GalleryEntry(Settle = 0.45f)]
    private static void Ice() => Introduce(eMetaLevelType.Ice);

    [GalleryEntry(Settle = 0.5f)]
    private static void MoveBomb() => Introduce(eMetaLevelType.BombCount);

    [GalleryEntry]
    private static void Crowns()
    {
        // Two steps of streak, to go with the `Crown2` tapped below.
        CrownRushSystem.IncreaseStreak();
        CrownRushSystem.IncreaseStreak();
        Stage.AtHome(28, coins: 900);
        Driver.Tap("Crown2");
    }

    [GalleryEntry]
    private static void CrownRush()
    {
        Stage.AtHome(28, coins: 900);
        Driver.Tap("CrownInfo");
    }

    [GalleryEntry(Settle = 1.2f)]
    private static void CoinsAndCombo()
    {
        var level = Stage.InLevel(12).currentPlayingLevel;
        // Destroys the screws in one go but spares the first two. Without a current level the
        // empty list makes the loop do nothing.
        foreach (var screw in level?.bolts.Skip(2) ?? [])
            screw.DestroyBolts();
    }

    [GalleryEntry]
    private static void Reminder()
    {
        // The free holes are filled before the pause, so its popup opens over a board with nowhere
        // left to move.
        Stage.FillFreeHoles(Stage.InLevel(12, coins: 900));
        Driver.Tap("Pause");
    }

    private static void Introduce(eMetaLevelType obstacle)
    {
        Stage.InLevel(7);
        MetaLevelProgress_UI_PopupIntroduce.gInstance.ShowPopup(obstacle);
    }
}
