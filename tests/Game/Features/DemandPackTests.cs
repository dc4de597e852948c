/*
 * Tests the booster and coin offers that appear inside the booster and pause popups, which depend
 * on the player's class. Each test forces a class before it enters a level, then opens the popups
 * directly. The first buys a pack and samples the offer as the clock moves on; the second checks
 * that a class without packs sees nothing and stores nothing.
 */
namespace Quabble.Tests;

public sealed class DemandPackTests
{
    /// <summary>
    /// Inactive children are included because a hidden offer must still be found for its state to
    /// be read.
    /// </summary>
    private static bool OfferShown(Node popup) => popup.GetInChildren<DemandOffer>(includeInactive: true)!.Node.ActiveSelf;

    [GameFact]
    public void APlayerWhoHasBoughtIsOfferedTheBoosterPackOnceAndThenProWindowsTwoDaysApart()
    {
        UserDiversityManager.ForceUser(UserClass.Purchase);
        Stage.InLevel(22);
        var popup = PopUpBooster.gInstance;
        popup.ShowBooster(eBoosterType.Hammer);
        Driver.Until(Localization.Get("DemandPack.Booster"));
        int hammers = PersistentData.GetBoosterAmount(eBoosterType.Hammer);
        Driver.Tap("PopUpBooster/DemandPack/Buy");
        Driver.Tap("PopupTestStore/Buy");
        Driver.Tap("QPopupCollectRewardUIVfx/Continue");
        // The pack holds three hammers, which are counted only after the reward popup has been
        // dismissed.
        Driver.Until(() => PersistentData.GetBoosterAmount(eBoosterType.Hammer) == hammers + 3, "the pack's hammers");
        Assert.False(OfferShown(popup.Node));

        List<string> shown = [];
        // The steps add up to days 1, 2.5, 3, 4.5, 5, 8, 11 and 14 after the purchase. Days 2.5
        // and 3 fall in one window, days 4.5 and 5 in the wait that follows it, and days 8, 11 and
        // 14 each in a window of their own.
        foreach (double days in new[] { 1, 1.5, 0.5, 1.5, 0.5, 3, 3, 3 })
        {
            Driver.Now += TimeSpan.FromDays(days);
            popup.ShowBooster(eBoosterType.Hammer);
            // A dash records that no offer was shown; the pack's name is read only while the offer
            // is active.
            shown.Add(OfferShown(popup.Node) ? popup.Node.GetInChildren<DemandOffer>()!.pack!.namePack : "-");
        }

        // Two days after the purchase a window of a day opens; two unbought windows show the pro pack, the third the regular one.
        Assert.Equal(
            ["-", "DemandPack.BoosterPro", "DemandPack.BoosterPro", "-", "-", "DemandPack.BoosterPro", "DemandPack.Booster", "DemandPack.Booster"],
            shown);
    }

    [GameFact]
    public void APlayerWhoseClassHasNoDemandPacksSeesNoneAndNothingIsStored()
    {
        UserDiversityManager.ForceUser(UserClass.IAA);
        Stage.InLevel(22);
        PopUpBooster.gInstance.ShowBooster(eBoosterType.Hammer);
        PopupPause.gInstance.ShowSetting();
        Driver.Wait(1);
        Assert.False(OfferShown(PopUpBooster.gInstance.Node));
        Assert.False(OfferShown(PopupPause.gInstance.Node));
        // Hiding the offer is not enough: opening the popups must not have written these keys
        // either.
        Assert.False(Prefs.HasKey("EndTimeBoosterPackPro"));
        Assert.False(Prefs.HasKey("BoughtCoinPack"));
    }
}
