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
}
