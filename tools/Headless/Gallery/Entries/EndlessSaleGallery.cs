namespace Quabble.Headless;

/// <summary>The weekend chain and the weekly sale: their popups, their home buttons and the double-points badge.</summary>
internal static class EndlessSaleGallery
{
    // A Saturday afternoon.
    private static readonly DateTimeOffset Weekend = new(2026, 1, 10, 15, 20, 0, TimeSpan.Zero);

    [GalleryEntry(Settle = 2)]
    private static void Chain()
    {
        SaleAtHome();
        EndlessSale_UI_Popup.gInstance.SShow();
    }

    [GalleryEntry(Settle = 2)]
    private static void ChainGift()
    {
        SaleAtHome();
        Driver.SetUp(() =>
        {
            for (int i = 1; i < 7; i++)
                EndlessSaleManager.Instance!.ReceivedPack();
        });
        EndlessSale_UI_Popup.gInstance.SShow();
    }

    // What the last card's gift box holds, in its tip.
    [GalleryEntry(Settle = 1)]
    private static void ChainGiftInside()
    {
        ChainGift();
        Driver.Wait(2);
        EndlessSale_UI_Popup.gInstance.Cards[^1].ShowInside();
    }

    [GalleryEntry]
    private static void Home()
    {
        SaleAtHome();
        Driver.Until<UiButtonEndlessSale>();
    }

    [GalleryEntry]
    private static void WeeklySale()
    {
        Stage.AtHome(17);
        Stage.CloseAll();
        WeeklySale_UI_Popup.gInstance.SShow();
    }

    [GalleryEntry]
    private static void WeeklyDoublePoints()
    {
        PersistentData.AddWeeklyEventX2(90);
        Stage.AtHome(17);
        Stage.CloseAll();
        Driver.Wait(1.5f);
    }

    /// <summary>
    /// At home with the weekend's sale running, as a player finds it a while after it began: its button in place and the home screen
    /// at rest, having made the chain that the button opens.
    /// </summary>
    private static void SaleAtHome()
    {
        Driver.Now = Weekend;
        StarterPack_Core.PurchaseStarterPack();
        SdkBridge.RemoveAds();
        Stage.AtHome(20);
        Stage.CloseAll();
        Driver.SetUp(() =>
        {
            EndlessSaleManager.Instance!.NewElSale();
            EndlessSaleManager.IsFirstSale = false;
        });
        Driver.Until<UiButtonEndlessSale>();
        Driver.Until(() => EndlessSale_UI_Popup.IsExist, "the chain made at rest");
    }
}
