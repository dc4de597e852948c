/*
 * Opens the bingo sale over home at level 30: `Running` makes a new pack at the level its caller
 * passes, then clears other popups before showing the sale.
 */
namespace Quabble.Headless;

/// <summary>The bingo sale, at its full and its discounted prices.</summary>
internal static class BingoSaleGallery
{
    [GalleryEntry]
    private static void BingoSale() => Running(level: 0);

    [GalleryEntry]
    private static void BingoSaleDiscounted() => Running(BingoSale_Manager.Discounted);

    private static void Running(int level)
    {
        Stage.AtHome(30);
        // The second argument is 435,600, which is five days and an hour when counted in seconds.
        BingoSale_Manager.Instance!.NewPack(level, 5 * 86400 + 3600);
        BingoSale_Manager.IsFirstSale = false;
        UiPopupManager.Instance.HideAll();
        BingoSale_UI_Popup.gInstance.SShow();
    }
}
