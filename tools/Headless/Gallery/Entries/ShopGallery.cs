/*
 * Opens the coin and ticket shops, from home and from inside a level, and the skin shop with one
 * skin picked on each of four tabs through PickSkin.
 */
namespace Quabble.Headless;

internal static class ShopGallery
{
    [GalleryEntry]
    private static void Coins()
    {
        Stage.AtHome(12, coins: 1250);
        Driver.Tap("MoreCoins");
    }

    [GalleryEntry]
    private static void Tickets()
    {
        Stage.AtHome(12, coins: 1250);
        UiShop.ShowTicket();
    }

    [GalleryEntry]
    private static void MiniCoins()
    {
        // With only 40 coins, the tap on BuyForCoins ends in the small coin shop and not in a
        // purchase.
        Stage.InLevel(12, coins: 40);
        PopUpBooster.gInstance.ShowBooster(eBoosterType.Hammer);
        Driver.Tap("BuyForCoins");
    }

    [GalleryEntry]
    private static void MiniTickets()
    {
        Stage.InLevel(12);
        PopupMiniShopTicket.gInstance.SShow();
    }

    [GalleryEntry]
    private static void SkinScrews() => PickSkin("Skins.Screws", "Screw2");

    [GalleryEntry]
    private static void SkinBoards() => PickSkin("Skins.Boards", "Board8_Vip");

    [GalleryEntry]
    private static void SkinBackgrounds() => PickSkin("Skins.Backgrounds", "Bg7");

    [GalleryEntry]
    private static void SkinCharacters() => PickSkin("Skins.Characters", "Character_1_Default");

    private static void PickSkin(string tab, string skinId)
    {
        Stage.AtHome(30, coins: 4200);
        Driver.Tap("Skins");
        // The tab comes first, as the skin is then looked for among those it shows.
        Driver.Tap(tab);
        Driver.Tap(skinId);
    }
}
