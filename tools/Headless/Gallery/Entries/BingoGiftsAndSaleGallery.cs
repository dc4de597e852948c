namespace Quabble.Headless;

/// <summary>Bingo's daily gifts and its sale, on the third day of the shipped window.</summary>
internal static class BingoGiftsAndSaleGallery
{
    private const string DayThree = "2027-01-14T10:00:00Z";

    private static BingoEventManager Bingo => GameEventManager.BingoEvent;

    [GalleryEntry(Clock = DayThree, Settle = 1)]
    private static void BingoDailyGifts()
    {
        Running();
        Bingo.ClaimRwDay(2);
        BingoEvent_DailyGift_Popup.gInstance.SShow();
    }

    [GalleryEntry(Clock = DayThree, Settle = 1)]
    private static void BingoDailyGiftClaimed()
    {
        Running();
        BingoEvent_DailyGift_Popup.gInstance.SShow();
        Driver.Wait(1.5f);
        Driver.Tap("BingoEvent_DailyGift_Popup/Glove3/Glove");
        Driver.Tap("Tooltip_RewardsClaim/Common.Claim");
    }

    [GalleryEntry(Clock = DayThree, Settle = 1)]
    private static void BingoDailyGiftPreview()
    {
        Running();
        BingoEvent_DailyGift_Popup.gInstance.SShow();
        Driver.Wait(1.5f);
        Driver.Tap("BingoEvent_DailyGift_Popup/Glove5/Glove");
    }

    /// <summary>The sale's button beside bingo's, on a home screen where everything is unlocked.</summary>
    [GalleryEntry(Clock = DayThree, Settle = 3)]
    private static void BingoSaleButton()
    {
        Stage.AtHome(45);
        Driver.Until(Bingo.IsActive, "the bingo run");
        Driver.Until("BingoSale");
    }

    [GalleryEntry(Clock = DayThree)]
    private static void BingoSale()
    {
        Running();
        BingoSale_UI_Popup.gInstance.SShow();
    }

    /// <summary>
    /// The sale as a card's gift discounts it, opening a moment later, for a player who owns one of its skins: the skin was theirs long
    /// before, so it is given as a set-up, not in the sale's first frame.
    /// </summary>
    [GalleryEntry(Clock = DayThree)]
    private static void BingoSaleDiscounted()
    {
        Running();
        Driver.SetUp(() => PersistentData.UnlockSkin("Board14_Xmas"));
        BingoSale_Manager.Instance!.UpLevelPack(BingoSale_Manager.Discounted);
        BingoSale_UI_Popup.ShowDiscounted();
        Driver.Until(() => BingoSale_UI_Popup.IsExist && BingoSale_UI_Popup.gInstance.IsShow, "the discounted sale");
    }

    /// <summary>At home at level 12 in the run, its popups out of the way.</summary>
    private static void Running()
    {
        Stage.AtHome(12);
        Driver.Until(Bingo.IsActive, "the bingo run");
        Bingo.SetShowPopupStart(true);
        Bingo.SetShowTutorial(true);
        BingoSale_Manager.IsFirstSale = false;
        Driver.Wait(0.5f);
        Stage.CloseAll();
        Driver.Wait(0.5f);
    }
}
