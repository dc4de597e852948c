namespace Quabble.Headless;

/// <summary>The skin shop with a locked skin of each source selected, so that its notice tells how it is won.</summary>
internal static class SkinShopGallery
{
    [GalleryEntry]
    private static void ShopSpringScrew() => PickSkin("Skins.Screws", "Screw11_Spring");

    [GalleryEntry]
    private static void ShopSpringBoard() => PickSkin("Skins.Boards", "Board15_Spring");

    [GalleryEntry]
    private static void ShopSpringScene() => PickSkin("Skins.Backgrounds", "Bg21_Spring");

    [GalleryEntry]
    private static void ShopSpringFriend() => PickSkin("Skins.Characters", "Character_26");

    [GalleryEntry]
    private static void ShopWinterFriend() => PickSkin("Skins.Characters", "Character_25");

    private static void PickSkin(string tab, string skinId)
    {
        Stage.AtHome(30, coins: 4200);
        Driver.Tap("Skins");
        Driver.Tap(tab);
        Driver.Tap(skinId);
    }
}
