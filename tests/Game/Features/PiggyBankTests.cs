/*
 * Follows the piggy bank through its life: it fills as levels are won, sells when full, lapses
 * with time, and returns after a cooldown in a new size. Tests start from the first bank on the
 * home screen and move the clock by days or hours to force a lapse or end a cooldown. Short waits
 * after such a jump give the running game time to notice it.
 */
namespace Quabble.Tests;

public sealed class PiggyBankTests
{
    private static PiggyBank_Manager Bank => PiggyBank_Manager.Instance!;

    /// <summary>
    /// The starter pack and the removal of ads are dealt with before the home screen loads, so
    /// neither is still for sale there. Open popups are hidden before the wait for the bank.
    /// </summary>
    private static void OpenBankAtHome()
    {
        StarterPack_Core.PurchaseStarterPack();
        SdkBridge.RemoveAds();
        Stage.AtHome(12);
        UiPopupManager.Instance.HideAll();
        Driver.Until(() => Bank.IsActive, "the first bank");
    }

    /// <summary>
    /// Levels up until the bank is full, checking that its savings never fall and end exactly at
    /// the capacity, not above it. Call it with a bank that isn't full: otherwise no level is
    /// gained, the list stays empty and reading its last entry throws.
    /// </summary>
    private static void FillUp()
    {
        List<int> saved = [];
        while (!Bank.IsFull)
        {
            PersistentData.LevelUp();
            saved.Add(Bank.GetCoinSave());
        }

        Assert.True(saved.SequenceEqual(saved.Order()) && saved[^1] == Bank.MaxCoin, $"saved {string.Join(", ", saved)}");
    }

    [GameFact]
    public void AFullBankSellsForWhatItHoldsEvenIfItLapsesDuringThePurchaseAndAnEmptyOneSellsNothing()
    {
        OpenBankAtHome();
        Driver.Tap(nameof(UIButtonOpenPiggyBank));
        Driver.Tap("PiggyBank_UI_Popup/Buy");
        Driver.Wait(1);
        // Buy on a bank that isn't full must not reach the store.
        Assert.False(Driver.Sees<PopupTestStore>());
        Driver.Tap("PiggyBank_UI_Popup/Close");

        FillUp();
        // Read before the lapse, since the sale has to pay what this bank held and a later bank
        // has another capacity.
        int capacity = Bank.MaxCoin;
        Driver.Until("Full");
        Driver.Tap(nameof(UIButtonOpenPiggyBank));
        Driver.Tap("PiggyBank_UI_Popup/Buy");
        Driver.Until<PopupTestStore>();

        // The bank's time runs out while the store is asking.
        Driver.Now += TimeSpan.FromDays(2);
        Driver.Wait(2);
        Assert.False(Bank.IsActive);
        // The balance is taken after the lapse and before the payment, so the difference is the
        // sale's alone.
        int coins = PersistentData.GetCoin();
        Driver.Tap("PopupTestStore/Buy");
        Driver.Until(Localization.Number(capacity));
        Driver.Tap("QPopupCollectRewardsFlyToButton/Continue");
        Driver.Until(() => PersistentData.GetCoin() == coins + capacity, "the bank's coins");
        Assert.Single(ServiceRig.Events("iap_track"), record => record.Contains("purchase_success placement=_home product_id=quabble.piggybank1"));

        // After the cooldown a new, bigger bank introduces itself at the next visit to the home screen.
        Driver.Now += TimeSpan.FromHours(7);
        // Seven hours outlast the cooldown.
        Driver.Until(() => Bank.IsActive, "the next bank");
        Driver.Tap("UiMenu/Play");
        Playing.WinLevel();
        Driver.Tap("PiggyBank_Help_Popup/Common.Ok");
        Driver.Until($"{Localization.Number(Bank.GetCoinSave())}/{Localization.Number(Bank.MaxCoin)}");
        Assert.True(Bank.MaxCoin > capacity);
    }

    /// <summary>
    /// The popup stays open over the lapse. Its text turns from the full bank's to the collecting
    /// one's, and Buy no longer opens the store.
    /// </summary>
    [GameFact]
    public void AnOpenPopupLosesItsSaleWhenTheBankLapses()
    {
        OpenBankAtHome();
        FillUp();
        Driver.Tap(nameof(UIButtonOpenPiggyBank));
        Driver.Until(Localization.Get("PiggyBank.DesFullBank"));
        Driver.Now += TimeSpan.FromDays(2);
        Driver.Until(Localization.Get("PiggyBank.DesCollectCoin"));
        Driver.Tap("PiggyBank_UI_Popup/Buy");
        Driver.Wait(1);
        Assert.False(Driver.Sees<PopupTestStore>());
    }

    /// <summary>
    /// Sizes move one step along 1200, 3000, 5000, 8000. Four purchases climb to 8000 and stay
    /// there, then four lapses climb down to 1200 and stay there, which with the first bank makes
    /// nine sizes.
    /// </summary>
    [GameFact]
    public void ABoughtBankIsFollowedByABiggerOneAndALapsedOneByASmallerOne()
    {
        OpenBankAtHome();
        List<int> sizes = [Bank.MaxCoin];
        foreach (bool buy in new[] { true, true, true, true, false, false, false, false })
        {
            FillUp();
            // The bank is full either way; what decides the next size is whether it was bought or
            // left to run out.
            if (buy)
                Bank.Purchase();
            else
                Driver.Now += TimeSpan.FromDays(2);
            Driver.Wait(2);
            Assert.False(Bank.IsActive);

            // The cooldown.
            Driver.Now += TimeSpan.FromHours(7);
            Driver.Until(() => Bank.IsActive, "the next bank");
            Assert.Equal(0, Bank.GetCoinSave());
            sizes.Add(Bank.MaxCoin);
        }

        Assert.Equal([1200, 3000, 5000, 8000, 8000, 5000, 3000, 1200, 1200], sizes);
    }

    [GameFact]
    public void AWonLevelsCoinsFlyIntoTheButtonWithTheOtherButtonsGainsAndOnlyThenFillItsBar()
    {
        OpenBankAtHome();
        Driver.Tap("UiMenu/Play");
        Playing.WinLevel();
        // Coins won in the level wait in this cache until their flight, and the bar stays at zero
        // meanwhile.
        Assert.True(Bank.CoinPlusCache > 0);
        var bar = Driver.Until(nameof(UIButtonOpenPiggyBank)).GetInChildren<UIProgressBarText>()!;
        Assert.Equal(0, bar.Amount);

        Driver.Until(() => Bank.CoinPlusCache == 0, "the after-level flight");
        // The cast to float comes before the division, as whole numbers would give 0 for a bank
        // that is partly filled.
        Driver.Until(() => bar.Amount > 0 && bar.Amount == (float)Bank.GetCoinSave() / Bank.MaxCoin, "the bar to fill");
    }
}
