/*
 * Brings up the offers: the starter, sale and map packs, the piggy bank, the ticket exchange and
 * the packs offered inside a level. An entry first sets what the offer depends on, such as the
 * clock, a purchase or the user class, then goes home or into a level. Last it shows the popup
 * through gInstance, or waits for a popup or button that the game brings up itself. The piggy bank
 * entries share PiggyAtHome, which differs between them only in the levels won.
 */
namespace Quabble.Headless;

internal static class OffersGallery
{
    [GalleryEntry]
    private static void StarterPack()
    {
        Stage.AtHome(6);
        StartPack_UI_PopupMain.gInstance.SShow();
    }

    [GalleryEntry]
    private static void StarterPackHome()
    {
        Stage.AtHome(6);
        StartPack_UI_PopupMain.HideIfShown();
        Driver.Until<StarterPack_UI_BtnOpen>();
    }

    [GalleryEntry]
    private static void RemoveAdsPack()
    {
        Stage.AtHome(6);
        Stage.CloseAll();
        SalePackManager.ShowRemoveAdsPack();
    }

    [GalleryEntry]
    private static void DailyPack()
    {
        Stage.AtHome(6);
        Stage.CloseAll();
        PopupSalePack_RandomPack_CoinScript.gInstance.SShow();
    }

    [GalleryEntry]
    private static void SuperPack()
    {
        // Clock and purchase are set before AtHome, so that the home screen starts with both in
        // place.
        Driver.Now = new DateTimeOffset(2026, 1, 4, 15, 20, 0, TimeSpan.Zero);
        StarterPack_Core.PurchaseStarterPack();
        Stage.AtHome(9);
        Stage.CloseAll();
        PopupSalePack_SuperPack_CoinScript.gInstance.SShow();
    }

    [GalleryEntry]
    private static void OffersHome()
    {
        Driver.Now = new DateTimeOffset(2026, 1, 4, 15, 20, 0, TimeSpan.Zero);
        StarterPack_Core.PurchaseStarterPack();
        Stage.AtHome(9);
        Stage.CloseAll();
        Driver.Until<UiButtonOpenSalePack2>();
    }

    [GalleryEntry]
    private static void PiggyBankHelp()
    {
        PiggyAtHome(levels: 3);
        PiggyBank_UI_Popup.gInstance.SShow();
        PiggyBank_Help_Popup.gInstance.SShow();
    }

    [GalleryEntry]
    private static void PiggyBank()
    {
        PiggyAtHome(levels: 3);
        // Marks the tutorial as shown before the popup opens; PiggyBankHelp leaves this out and
        // opens the help itself.
        PiggyBank_Manager.Instance!.ShownTutPopup();
        PiggyBank_UI_Popup.gInstance.SShow();
    }

    [GalleryEntry]
    private static void PiggyBankFull()
    {
        PiggyAtHome(levels: 14);
        PiggyBank_Manager.Instance!.ShownTutPopup();
        PiggyBank_UI_Popup.gInstance.SShow();
    }

    [GalleryEntry]
    private static void PiggyBankHome()
    {
        PiggyAtHome(levels: 14);
        Driver.Until<UIButtonOpenPiggyBank>().CollectCoin();
        Driver.Wait(1.5f);
    }

    [GalleryEntry]
    private static void TicketExchange()
    {
        // Nothing here shows the popup: the tickets are in hand before home is reached, and the
        // entry only waits for the exchange to open.
        PersistentData.AddTicket(3, eSourceType.IAP, "gallery");
        Stage.AtHome(12);
        Driver.Until<TicketExchange_Popup>();
    }

    [GalleryEntry]
    private static void WelcomeBack()
    {
        Stage.AtHome(12);
        var popup = WelcomeBack_UI_Popup.gInstance;
        popup.SetItem(WelcomeBackRules.Give(0, WelcomeBack_Core.COIN_PRIZE));
        popup.SShow();
    }

    [GalleryEntry]
    private static void NewMapPack()
    {
        // One level past the milestone at index 1, so the entry follows the configuration: a
        // milestone of 20 would give level 21.
        Stage.AtHome(ChapterConfigs.Instance.milestones[1] + 1);
        NewMapPack_UI_Popup.gInstance.SShow();
    }

    [GalleryEntry]
    private static void NewMapPackHome()
    {
        NewMapPack();
        NewMapPack_UI_Popup.gInstance.HHide();
        Driver.Until<UiButtonOpenNewMapPack>();
    }

    [GalleryEntry]
    private static void DemandBoosterPack()
    {
        UserDiversityManager.ForceUser(UserClass.Purchase);
        Stage.InLevel(12);
        PopUpBooster.gInstance.ShowBooster(eBoosterType.Hammer);
    }

    [GalleryEntry]
    private static void DemandCoinPack()
    {
        UserDiversityManager.ForceUser(UserClass.Purchase);
        Stage.InLevel(12);
        PopupPause.gInstance.ShowSetting();
    }

    private static void PiggyAtHome(int levels)
    {
        StarterPack_Core.PurchaseStarterPack();
        SdkBridge.RemoveAds();
        Stage.AtHome(12);
        // The pattern is false for a null Instance too, so this waits for the manager to exist as
        // well as to be active. Callers rely on that when they use Instance without a null check.
        Driver.Until(() => PiggyBank_Manager.Instance is { IsActive: true }, "the piggy bank");

        // The levels go by at once, as no player wins them: not in the first second of the offer that the home screen has opened.
        Driver.Wait(1);
        for (int level = 0; level < levels; level++)
            PersistentData.LevelUp();
        Driver.Wait(2);
        // Closed only after the wait, so that a popup raised by the level-ups in that time goes
        // too.
        Stage.CloseAll();
        Driver.Wait(0.5f);
    }
}
