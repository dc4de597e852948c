/*
 * Opens the chests' popups straight from home with prizes chosen in code, so no path has to be
 * played to reach them. `Bonus` fills both the gift and the bonus chest, and `OpenSkinChest`
 * serves the two skin entries.
 */
namespace Quabble.Headless;

/// <summary>The chests of the level path and the bonus chests.</summary>
internal static class ChestGallery
{
    private static QGameReward[] Bonus =>
        [new(eGameReward.Coin, 400), new(eBoosterType.Hammer, 2), new(eBoosterType.Undo, 3), new(eBoosterType.Lightning, 1)];

    [GalleryEntry]
    private static void OnThePath() => Stage.AtHome(17, coins: 800);

    [GalleryEntry(Settle = 2.5f)]
    private static void Item()
    {
        Stage.AtHome(5, coins: 800);
        PopupXReward.gInstance.ShowReward(LevelChestManager.GetRandomItemChest());
    }

    [GalleryEntry(Settle = 2.5f)]
    private static void FreeSkin() => OpenSkinChest("Character_2");

    [GalleryEntry(Settle = 2.5f)]
    private static void SkinForAnAd()
    {
        // Has to come before the chest opens; apart from the skin, it is the only difference from
        // `FreeSkin`.
        LevelChestManager.UnlockSkinChest();
        OpenSkinChest("Screw4");
    }

    [GalleryEntry]
    private static void Gift()
    {
        Stage.AtHome(12, coins: 800);
        Gift_UI_PopupReward.gInstance.ShowReward(0, Bonus);
    }

    [GalleryEntry(Settle = 2.5f)]
    private static void BonusOpened()
    {
        Stage.AtHome(12, coins: 800);
        Chest_UI_PopupReward.gInstance.ShowReward(2, Bonus);
        Driver.Tap("Claim");
    }

    /// <summary>
    /// The prize is set after `SShow`, so the popup is already up when it is told which skin it
    /// holds.
    /// </summary>
    private static void OpenSkinChest(string skinId)
    {
        Stage.AtHome(9, coins: 800);
        PopupUnlockSkinChest.gInstance.SShow();
        PopupUnlockSkinChest.gInstance.SetPrize(skinId);
    }
}
