/*
 * Tests the lucky wheel: its odds, its price and free spin, and how its prize gets paid. The first
 * tests call LuckySpinManager, LuckySpinConfig and LuckySpinRules without the popup; the later
 * ones tap through LuckySpin_UI_Popup and compare Holdings before and after. A prize is owed from
 * the moment the spin starts and reaches the balance only later, so those tests wait after the
 * wheel stops before they compare. SpinReports stands in as a task receiver to count what a spin
 * reports.
 */
namespace Quabble.Tests;

public sealed class LuckySpinTests
{
    /// <summary>
    /// The eight weights add up to 100 percent and only the last slot is the jackpot, so this wheel
    /// is valid and the fault tests can spoil one thing at a time.
    /// </summary>
    private static readonly LuckySpinConfig[] Weights =
        [.. new[] { 40, 20, 15, 10, 8, 5, 1.5f, 0.5f }.Select((ratio, i) => new LuckySpinConfig { ratio = ratio, isJackpot = i == 7 })];

    /// <summary>
    /// The chance is nothing up to 24 spins and 5 percent at 25. The next four spins add 0.8 in
    /// all, then it jumps to 10 at 30 and stays there.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(24, 0)]
    [InlineData(25, 5)]
    [InlineData(29, 5.8f)]
    [InlineData(30, 10)]
    [InlineData(400, 10)]
    public void ThePityChanceStartsAfterTwentyFiveSpins(float spins, float percent) =>
        Assert.Equal(percent, LuckySpinManager.GetRatioJackpot(spins), 3);

    /// <summary>
    /// Rolls run from 1 to 1000, in tenths of a percent. The running weights are 400, 600, 750,
    /// 850, 930, 980, 995 and 1000, and the first to reach the roll wins: 400 is still slot 0, 401
    /// is slot 1, and only 996 to 1000 hit the jackpot.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(400, 0)]
    [InlineData(401, 1)]
    [InlineData(995, 6)]
    [InlineData(996, 7)]
    [InlineData(1000, 7)]
    public void TheRollFallsOnTheSlotWhoseRunningWeightReachesIt(int roll, int slot) =>
        Assert.Equal(slot, LuckySpinManager.Pick(Weights, roll));

    [Fact]
    public void AWheelIsCheckedWholeBeforeItIsUsed()
    {
        // Null means that the wheel has no fault; otherwise the text names it.
        Assert.Null(LuckySpinConfig.Fault(Weights));
        Assert.Contains("7 slots", LuckySpinConfig.Fault(Weights[..7]));
        // The slots are rebuilt from their ratios alone, so the weights still fit but no slot is
        // marked as the jackpot.
        Assert.Contains("one jackpot", LuckySpinConfig.Fault([.. Weights.Select(slot => new LuckySpinConfig { ratio = slot.ratio })]));
        // Count and jackpot are right here, and only the total falls short: 100 less the last
        // slot's 0.5.
        Assert.Contains("99.5", LuckySpinConfig.Fault([.. Weights[..7], new LuckySpinConfig { ratio = 0, isJackpot = true }]));
    }

    [GameFact]
    public void OnlyAForcedJackpotEmptiesThePityCounter()
    {
        var slots = LuckySpinConfig.GetLuckySpinCfg();
        int jackpot = LuckySpinConfig.JackpotIndex(slots);
        // The pity chance already applies from 25 spins and may empty the counter on the way, so
        // this runs until the counter stands at 30 and not for thirty spins.
        while (LuckySpinManager.NumberSpin < 30)
            LuckySpinManager.StartSpin();

        // From 30 spins on, one roll in ten forces the jackpot; a jackpot of the plain draw counts as a spin like any other.
        for (int spins = 0; spins < 400 && LuckySpinManager.NumberSpin > 0; spins++)
        {
            float before = LuckySpinManager.NumberSpin;
            int slot = LuckySpinManager.StartSpin();
            // A reset is accepted only together with the jackpot slot; any other result must add
            // exactly one.
            Assert.True(LuckySpinManager.NumberSpin == before + 1 || (slot == jackpot && LuckySpinManager.NumberSpin == 0));
        }

        // The loop could also end by running out of spins, but 400 misses in a row at one in ten
        // have a chance far below one in a trillion.
        Assert.Equal(0, LuckySpinManager.NumberSpin);
        Assert.Equal(200, LuckySpinManager.PriceSpin);
        Assert.Equal(1000, slots[jackpot].reward.amount);
    }

    // A spin uses the waiting free spin first, else pays its price; a refused one changes nothing. A spin's prize is owed, not yet
    // granted, and each spin moves both of the wheel's tasks on.
    [GameFact]
    public void ASpinUsesTheFreeSpinOrPaysItsPriceAndOwesItsPrizeAtOnce()
    {
        // The price is read first because the rows are built around it: one coin less is refused,
        // the exact price leaves 0, and 250 more leaves 250. Level 4 is refused despite a free
        // spin and 500 coins, because the wheel is still closed.
        int price = LuckySpinManager.PriceSpin;
        (int Level, bool Free, int Coins, SpinRefusal Refused, int CoinsAfter)[] cases =
        [
            (4, true, 500, SpinRefusal.Closed, 500),
            (9, true, 0, SpinRefusal.None, 0),
            (9, true, 900, SpinRefusal.None, 900),
            (9, false, price - 1, SpinRefusal.TooFewCoins, price - 1),
            (9, false, price, SpinRefusal.None, 0),
            (9, false, price + 250, SpinRefusal.None, 250),
        ];
        var heard = new SpinReports();
        TaskReceivers.All.Add(() => heard);
        var slots = LuckySpinConfig.GetLuckySpinCfg();
        for (int row = 0; row < cases.Length; row++)
        {
            var (level, free, coins, refused, coinsAfter) = cases[row];
            PersistentData.SetLevelUp(level);
            // Each row is a day later than the one before, so a free spin is waiting every time;
            // rows without one use it up at once.
            LuckySpinManager.CheckFreeLuckyspin(Clock.Now.AddDays(row + 1));
            if (!free)
                LuckySpinManager.SpinFree();
            // Adding the difference sets the balance exactly, and it may be negative: after the
            // row that keeps 900, the next one needs one coin less than the price.
            PersistentData.AddCoin(coins - PersistentData.GetCoin(), eSourceType.GameReward, "test");
            int owed = OwedRewards.All.Count, tasks = heard.Spins.Count;

            var spin = LuckySpinRules.Spin();
            Assert.Equal((refused, coinsAfter), (spin.Refused, PersistentData.GetCoin()));
            bool spun = refused == SpinRefusal.None;
            // The free spin is left only where the spin was refused. The first row's unused one
            // does not add to the second day's, as a single spin there brings the count to 0.
            Assert.Equal(spun ? 0 : free ? 1 : 0, LuckySpinManager.SlotFree);
            // A spin adds one owed reward and two task reports, one for each type; a refusal adds
            // neither.
            Assert.Equal((owed + (spun ? 1 : 0), tasks + (spun ? 2 : 0)), (OwedRewards.All.Count, heard.Spins.Count));
            if (!spun)
                continue;

            // A free spin must report a price of 0, so that nothing is shown or counted as paid.
            Assert.Equal((free, free ? 0 : price), (spin.Free, spin.Price));
            Assert.Equal((slots[spin.PrizeIndex].reward.prizeType, slots[spin.PrizeIndex].reward.amount), (spin.Reward.prizeType, spin.Reward.amount));
            Assert.Equal(slots[spin.PrizeIndex].isJackpot, spin.IsJackpot);
            Assert.Contains(spin.Reward, OwedRewards.All);
        }
    }

    [GameFact]
    public void BelowLevelFiveTheButtonIsGreyAndSaysSo()
    {
        Stage.AtHome(4, coins: 5000);
        Assert.False(Driver.Sees("LuckySpin/RedDot"));
        Driver.Tap("LuckySpin");
        Driver.Until(Localization.Get("Notification.NotUnlockYet"));
        Assert.False(Driver.Sees<LuckySpin_UI_Popup>());
    }

    [GameFact]
    public void TheWheelOpensOnceByItselfGivesAFreeSpinAndSellsTheNext()
    {
        Prefs.SetInt("FirstTime", 1);
        PersistentData.SetLevelUp(5);
        // These coins cover the paid spin further down even if the free one wins boosters and no
        // coins.
        PersistentData.AddCoin(450, eSourceType.GameReward, "test");
        // The surprise gift and the daily reward are settled before the start, leaving the wheel
        // as what the home screen opens.
        SupriseGift_Core.Received();
        Stage.TakeTodaysDailyReward();
        Driver.Boot();
        var wheel = Driver.Until<LuckySpin_UI_Popup>();
        Assert.True(Driver.Sees(Localization.Get("General.Free")));

        var before = Holdings();
        var heard = new SpinReports();
        TaskReceivers.All.Add(() => heard);
        Driver.Tap("SpinButton");
        Assert.True(wheel.isSpinning);
        // Both tasks are reported when the button is pressed, not when the wheel comes to rest.
        Assert.Equal([TaskType.Play_1_LuckSpin, TaskType.Play_LuckSpin], heard.Spins);
        Driver.Tap("LuckySpin_UI_Popup/Close");
        Driver.Wait(1);
        // Closing has no effect during a spin, so the popup must still be there a second later.
        Assert.True(wheel.IsShow);

        // The home screen may offer the wheel again, after a new day's free spin, while it still turns.
        wheel.SShow();

        // Nobody presses stop: the cruise ends by itself, and the wheel comes to rest on the prize that it pays.
        Driver.Until(() => !wheel.isSpinning, "the wheel to stop", seconds: LuckySpin_UI_Popup.CruiseSeconds + 3);
        var won = LuckySpinConfig.GetLuckySpinCfg()[wheel.SlotUnderPointer].reward;
        Driver.Wait(3);
        // The prize is read from the slot under the pointer, so the picture and the payment must
        // agree.
        Assert.Equal(Paid(before, won), Holdings());
        Assert.Equal(0, LuckySpinManager.SlotFree);

        Assert.True(Driver.Sees("LuckySpin_UI_Popup/Price"));
        int coins = PersistentData.GetCoin();
        Driver.Tap("SpinButton");
        // The price is gone right after the tap, before the wheel has stopped.
        Assert.Equal(coins - 200, PersistentData.GetCoin());
        Driver.Wait(1);
        Driver.Tap("LuckySpin.Stop");
        Driver.Until(() => !wheel.isSpinning, "the wheel to stop", seconds: 3);
        Driver.Wait(3);
        Driver.Tap("LuckySpin_UI_Popup/Close");
        Driver.Until(() => !wheel.IsShow, "the wheel to close");

        // The home screen opens it by itself only once a run.
        UIController.Instance.ShowShop();
        UIController.Instance.ShowMenu();
        Driver.Until(() => !Driver.Until<UiMenu>().IsBusy, "the home screen");
        Assert.False(wheel.IsShow);
    }

    [GameFact]
    public void ASpinStartedRightAfterAnotherIsNotCutShortByItsReturnToIdle()
    {
        Stage.AtHome(9, coins: 800);
        Driver.Tap("LuckySpin");
        var wheel = Driver.Until<LuckySpin_UI_Popup>();
        Driver.Tap("SpinButton");
        Driver.Until(() => !wheel.isSpinning, "the first spin to stop", seconds: 13);
        Driver.Tap("LuckySpin_UI_Popup/Close");
        Driver.Until(() => !wheel.IsShow, "the wheel to close");

        // The first prize has arrived, but the wheel's return to idle is still due when the next spin begins.
        Driver.Wait(0.8f);
        Driver.Tap("LuckySpin");
        // Taken after the first prize has arrived and before the second spin is paid, so that only
        // the second spin can change it.
        var before = Holdings();
        Driver.Tap("SpinButton");
        // The first spin used the free one, so this one costs its price, which is taken off here
        // by hand before the prize is added.
        before.Coins -= LuckySpinManager.PriceSpin;

        Driver.Wait(2.5f);
        // By now the first spin's late return to idle has come due, and it must not have stopped
        // the second.
        Assert.True(wheel.isSpinning);
        Driver.Until(() => !wheel.isSpinning, "the second spin to stop", seconds: 11);
        var won = LuckySpinConfig.GetLuckySpinCfg()[wheel.SlotUnderPointer].reward;
        Driver.Wait(3);
        Assert.Equal(Paid(before, won), Holdings());
        Driver.Tap("LuckySpin_UI_Popup/Close");
        Driver.Until(() => !wheel.IsShow, "the wheel to close");
    }

    [GameFact]
    public void ANewDayOfTheOnlineClockBringsOneFreeSpinThatDoesNotAddUp()
    {
        Stage.AtHome(8);
        Driver.Until(() => OnlineDateTimeUtility.IsSuccess, "the clock's answer", seconds: 65);
        // Using up today's spin first makes sure that the one seen later comes from the new day.
        Assert.True(LuckySpinManager.SpinFree());
        Driver.Wait(1.1f);
        Assert.False(Driver.Sees("LuckySpin/RedDot"));

        Driver.Now += TimeSpan.FromDays(2);
        // Nothing here asks for a date check directly, so the wait gives the running game time to
        // notice the moved clock. Two days must bring one spin, not two.
        Driver.Wait(62);
        Assert.Equal(1, LuckySpinManager.SlotFree);
        Assert.True(Driver.Sees("LuckySpin/RedDot"));
        Driver.Now += TimeSpan.FromHours(2);
        Driver.Wait(62);
        // The unused spin must neither double nor vanish as the clock moves on.
        Assert.Equal(1, LuckySpinManager.SlotFree);
    }

    [Fact]
    public void ASpinCutShortPaysItsPrizeOnceAtTheNextStart()
    {
        using var device = new TestDevice();
        (int Coins, int Boosters) before = default;
        device.LaunchAndKill(() =>
        {
            Stage.AtHome(9, coins: 300);
            Driver.Tap("LuckySpin");
            // Kept outside both launches, because the second one compares against it after the
            // restart.
            before = Holdings();
            Driver.Tap("SpinButton");
            Driver.Wait(2);
            // Two seconds in nothing has changed: the spin was free and its prize is owed but not
            // yet paid.
            Assert.Equal(before, Holdings());
        });
        device.Launch(() =>
        {
            Driver.Boot();
            Driver.Wait(1);
            // An empty list shows that the debt was settled at the start, so a further start has
            // nothing left to pay.
            Assert.Empty(OwedRewards.All);
            var after = Holdings();
            Assert.True(after != before, "the prize of the cut-short spin arrived");
            // A prize is either coins or boosters, so one of the two differences is zero and the
            // sum is the amount won, whichever slot it was.
            int gained = after.Coins - before.Coins + after.Boosters - before.Boosters;
            Assert.Contains(LuckySpinConfig.GetLuckySpinCfg(), slot => slot.reward.amount == gained);
        });
    }

    /// <summary>
    /// Boosters are counted together, so the comparison shows how many arrived but not of which
    /// type.
    /// </summary>
    private static (int Coins, int Boosters) Holdings() => (PersistentData.GetCoin(), PersistentData.GetTotalBoosterAmount());

    /// <summary>
    /// Any prize other than coins is taken to be boosters and added to their total.
    /// </summary>
    private static (int Coins, int Boosters) Paid((int Coins, int Boosters) before, QGameReward won) =>
        won.prizeType == eGameReward.Coin ? (before.Coins + won.amount, before.Boosters) : (before.Coins, before.Boosters + won.amount);

    /// <summary>
    /// Records the wheel's task reports in the order they arrive, so tests can check both their
    /// number and their sequence.
    /// </summary>
    private sealed class SpinReports : ITaskReceiver
    {
        public List<TaskType> Spins { get; } = [];

        public void UpdateProgress(TaskType type, int value, int id)
        {
            // The pattern covers both types before the value is tested, so either one counts only
            // as a step of 1, and reports of other tasks are dropped.
            if (type is TaskType.Play_1_LuckSpin or TaskType.Play_LuckSpin && value == 1)
                Spins.Add(type);
        }

        /// <summary>
        /// Required by the interface but left empty, since only progress steps are counted here.
        /// </summary>
        public void SetProgress(TaskType type, int value, int id)
        {
        }
    }
}
