/*
 * Checks that a purchase or a prize survives the game being cut off, by comparing text snapshots
 * of what the player owns. A row of the Errands table goes first through Film, which plays it once
 * and leaves a numbered folder for each save, and then through Restart, which boots a fresh device
 * from each of those folders. The test compares the outcomes, in save order, with the snapshots
 * from before and after the errand. The nested Payments class cuts the game off just once, after
 * the store's charge, and looks at the two starts that follow. Both use the staging helpers
 * further down, which run inside a device's launch and bring the game to where the errand's own
 * taps can begin.
 */
namespace Quabble.Tests;

/// <summary>
/// Kills the game at each frame of a purchase or a collection. A kill leaves nothing but what was saved, so each errand is run once,
/// with every frame saved on its own, and a new game is then started from each of those saves.
/// </summary>
public sealed class KillTests
{
    /// <summary>
    /// The purse that AtHome and the level stages hand to Stage. The hammer errand pays out of it.
    /// </summary>
    private const int StartCoins = 3000;

    /// <summary>
    /// A Monday. The race, the climb and the weekly event are all staged from this moment.
    /// </summary>
    private const string CycleWeekStart = "2026-12-28T10:00:00Z";
    private const string ValentineDay = "2027-02-11T10:00:00Z";
    private const string WomenDay = "2027-03-06T10:00:00Z";
    /// <summary>
    /// Two days after BingoDay, so the third day counting from that one, which is why the daily
    /// gift errand taps Glove3.
    /// </summary>
    private const string BingoDayThree = "2027-01-14T10:00:00Z";

    private const string BingoDay = "2027-01-12T10:00:00Z";

    // Inside the shipped window of the winter pass.
    private const string WinterPassDay = "2026-12-10T10:00:00Z";

    // The endless sale comes on the weekend of the player's second week of the weekly event.
    private const string TheWeeklyEventsFirstSaturday = "2026-01-10T10:00:00Z";

    // Every purchase and every claim that the game makes, each from where a player would make it. An errand that the game offers
    // again at the next start, as the daily reward or a gift at start-up, may find the goods already in hand from the first save on.
    private static readonly Dictionary<string, Errand> Errands = new()
    {
        ["coin pack"] = new(() => AtHome(12), () => Buy("CoinPack2/Buy")),
        ["shop bundle"] = new(() => AtHome(12), () => Buy("MegaBundle/Buy")),
        ["VIP pass"] = new(() => AtHome(12), () => Buy("BuyVip7")),
        ["starter pack"] = new(() => AtHome(12), () => BuyOffer("StarterPack", "StartPack_UI_PopupMain/Buy")),
        ["full piggy bank"] = new(AtFullPiggyBank, () => BuyOffer("PiggyBank", "PiggyBank_UI_Popup/Buy")),
        ["golden pass"] = new(() => AtThePass(score: 0), BuyTheGoldenPass, Mark: () => BattlePassManager.IsPremium()),
        ["winter golden pass"] = new(AtTheWinterPass, BuyTheWinterPass, WinterPassDay, () => BattlePassManager.IsPremium()),
        ["Valentine sale"] = new(AtTheValentineSale, () => BuyOffer("ValentineSale", "VLT_Sale_Popup/Buy"), ValentineDay),
        ["bingo sale"] = new(AtTheBingoRun, () => BuyOffer("BingoSale", "BingoSale_UI_Popup/Pack1/NotDiscount"), BingoDayThree),
        ["Women's Day points"] = new(
            () => AtTheWomenDayFloors(score: 10), () => BuyOffer("WomanDay", "WMD_UI_PopupMain/BuyScore"), WomenDay,
            () => GameEventManager.womanDayEvent.GetScore()),
        ["endless sale's free card"] = new(
            () => AtTheEndlessSale(collected: 0), () => CollectTheEndlessCard(1), TheWeeklyEventsFirstSaturday, EndlessCard,
            Earlier: () => AtHome(20), Away: TimeSpan.FromDays(7), OnlyEvent: "WEEKLY_EVENT_CALENDAR"),
        ["endless sale's paid card"] = new(
            () => AtTheEndlessSale(collected: 2), () => CollectTheEndlessCard(3), TheWeeklyEventsFirstSaturday, EndlessCard,
            Earlier: () => AtHome(20), Away: TimeSpan.FromDays(7), OnlyEvent: "WEEKLY_EVENT_CALENDAR"),
        ["bingo sale's second pack"] = new(AtHomeInTheBingoRun, () => BuyOffer("BingoSale", "BingoSale_UI_Popup/Pack2/NotDiscount"), BingoDay),
        ["bingo press with a gift"] = new(AtABingoGift, PressForTheBingoGift, BingoDay, BingoCard),
        ["booster for coins"] = new(() => Stage.InLevel(12, StartCoins), BuyHammers),
        ["level with a chest"] = new(() => InSecondStep(14), Win, Mark: WhatAWinMoves, KeptFrom: IsLevelWon),
        ["last level of a chapter"] = new(
            () => InSecondStep(ChapterConfigs.Instance.milestones.First(level => level > 10)), Win, Mark: WhatAWinMoves, KeptFrom: IsLevelWon),
        ["level won in the screw collector's run"] = new(
            () => InTheCollectorsSecondStep(15), Win, "2027-01-01T10:00:00Z", WhatAWinMoves, KeptFrom: IsLevelWon),
        ["pass prize"] = new(
            () => AtThePass(score: 14, jumpTo: 6, claimed: 4), () => Collect("[MileStone] 5/Free/Claim"), Mark: () => BattlePassManager.IsClaimedReward(5, isPremium: false)),
        ["race prize"] = new(AtAWonRace, () => Collect("AirshipRace"), CycleWeekStart),
        ["crown tournament prize"] = new(AtTheCrownTournamentsEnd, () => OpenTheChest("CrownTournament_UI_PopUpCollectReward"), "2026-12-28T09:00:00Z", IsOfferedAgain: true,
            OnlyEvent: "CROWN_TOURNAMENT_CALENDAR"),
        ["win tournament prize"] = new(AtTheWinTournamentsEnd, () => OpenTheChest("WinTournament_UI_PopUpCollectReward"), "2026-12-28T14:37:00Z", IsOfferedAgain: true),
        ["win tournament gifts"] = new(AtTheWinTournamentsGifts, () => OpenTheChest("WinTournament_UI_PopupGift"), "2026-12-28T14:37:00Z"),
        ["climb checkpoint"] = new(AtAReachedCheckpoint, () => Collect("btnScrewUp", "Collect"), CycleWeekStart),
        ["weekly milestone"] = new(() => AtAFilledWeek(progress: 9, pending: 5), CountTheWeek, CycleWeekStart, TheWeek, IsOfferedAgain: true,
            Revisit: UntilTheWeekIsCounted),
        ["weekly milestones in one count"] = new(() => AtAFilledWeek(progress: 9, pending: 20), CountTheWeek, CycleWeekStart, TheWeek, IsOfferedAgain: true,
            Revisit: UntilTheWeekIsCounted),
        ["screw collector milestone"] = new(
            () => AtTheCollector(milestones: 1), () => Collect("Milestone0/Claim"), "2027-01-01T10:00:00Z", () => GameEventManager.ScrewCollector.GetMilestoneClaimed()),
        ["Valentine quest and chest"] = new(
            AtAFinishedValentineQuest, ClaimTheValentineQuest, ValentineDay, () => GameEventManager.vltEvent.GetIndexChest(), Revisit: OpenTheValentineChests,
            IsOfferedAgain: true),
        ["screw collector sale"] = new(AtTheCollectorSale, () => BuyOffer("ScrewCollectorSale", "ScrewCollector_Sale_Popup/BuyPack1"), "2027-01-01T10:00:00Z"),
        ["Women's Day sale"] = new(() => AtTheWomenDayFloors(score: 0), () => BuyOffer("WomanDaySale", "WMD_Sale_Popup/Buy"), WomenDay),
        ["Women's Day gift"] = new(() => AtTheWomenDayFloors(score: 1), () => Collect("WomanDay", "WMD_UI_PopupMain/Floor 1/Box 1"), WomenDay),
        ["bingo daily gift"] = new(
            AtTheBingoRun, () => Collect("Bingo", "DailyGift", "Glove3/Glove", "Tooltip_RewardsClaim/Common.Claim"), BingoDayThree,
            () => GameEventManager.BingoEvent.DayClaim()),
        ["daily reward"] = new(
            AtTheDailyReward, () => Collect("Progress_Rewards_UI_Popup/Claim"), Earlier: () => AtHome(12),
            Away: TimeSpan.FromDays(1), IsOfferedAgain: true),
        ["spin"] = new(() => AtHome(9), Spin),
        ["achievement"] = new(AtAFinishedAchievement, () => Collect("Achievement 0/Claim")),
        ["ticket exchange"] = new(
            Driver.Boot, () => Collect("TicketExchange_Popup/Common.Claim"), Earlier: () => HoldTickets(3), Mark: () => PersistentData.GetTicket(), IsOfferedAgain: true),
        ["welcome-back gift"] = new(
            AtTheWelcomeBack, () => Collect("WelcomeBack_UI_Popup/Common.Claim"), Earlier: LeaveForGood, Away: TimeSpan.FromDays(4), IsOfferedAgain: true),
        ["shop's ad coins"] = new(() => AtHome(12), () => Collect("MoreCoins", "Watch", "Claim"), Mark: () => WatchAdsEarnCoin_Core.Gift.Count),
        ["VIP login reward"] = new(
            AtTheVipLogins, () => Collect("PopupVipReward/Collect"), Earlier: () => { AtHome(12); Buy("BuyVip7"); }, Away: TimeSpan.FromDays(1),
            IsOfferedAgain: true),
    };

    /// <summary>
    /// Only the names are handed to the test runner, and each case looks its errand up in the table
    /// again. A new row in Errands is therefore tested without any further change.
    /// </summary>
    public static TheoryData<string> ErrandNames => [.. Errands.Keys];

    /// <summary>
    /// The folder of saves belongs to one case and is deleted with it, so every restart has to end
    /// before the method does.
    /// </summary>
    [Theory, MemberData(nameof(ErrandNames))]
    public void WhatWasPaidForOrWonArrivesExactlyOnce(string errand)
    {
        using var album = new TemporaryFolder();
        // The two snapshots have to differ, or the comparisons further down could not tell a
        // reward that arrived from one that was lost. An errand that changes nothing in Belongings
        // needs a Mark for this reason.
        var (before, after, saves, end, keptFrom) = Film(errand, album.Path);
        Assert.NotEqual(before, after);

        var outcomes = new string[saves];
        // Each restart writes only the slot of its own save, so the outcomes stand in save order
        // whatever order the trials finish in.
        Trials.ForEach(Enumerable.Range(0, saves), save => outcomes[save] = Restart(errand, Path.Combine(album.Path, $"{save}"), end));

        // Nothing up to some save, and from there on everything.
        int unpaid = outcomes.TakeWhile(outcome => outcome == before).Count();
        // All the outcomes go into the failure message, since the save at which they change is
        // what points to the faulty step.
        string story = $"Before: {before}\nAfter: {after}\n" + string.Join('\n', outcomes.Select((outcome, save) => $"Save {save}: {outcome}"));
        // With outcomes before, before, after, after, unpaid is 2 and everything from index 2 on
        // must equal the after snapshot. A half-delivered, lost or doubled reward equals neither
        // snapshot, so it ends the leading run and fails here.
        Assert.True(outcomes[unpaid..].All(outcome => outcome == after), story);
        // Here unpaid is also the index of the first save that holds everything, and it may not
        // lie past keptFrom. If five saves all restart as before, unpaid is 5, the check above has
        // nothing left to look at, and this one fails because the highest index is 4. The lower
        // bound of 1 demands that save 0 is still unpaid, except where the next start offers the
        // goods again by itself.
        Assert.InRange(unpaid, Errands[errand].IsOfferedAgain ? 0 : 1, keptFrom);
    }

    /// <summary>
    /// Plays the errand once on a device of its own. It returns both snapshots, the number of
    /// saves, the device's clock at the end, and the index of the save from which the goods must be
    /// kept.
    /// </summary>
    private static (string Before, string After, int Saves, DateTimeOffset End, int KeptFrom) Film(string errand, string album)
    {
        // These are filled in from inside the launch. A keptFrom of -1 means that the moment has
        // not come yet.
        var (before, after, saves, keptFrom) = ("", "", 0, -1);
        using var device = new TestDevice();
        // Has to happen before the first launch, and in the same way in Restart, so that a
        // restarted game sees the same events as the filmed one.
        SwitchOffOtherEvents(device, errand);
        if (Errands[errand].Clock is { } clock)
            device.Clock = DateTimeOffset.Parse(clock);
        // The earlier launch ends in full before the errand's own begins on the same device, so
        // the errand starts from what the first one stored. The clock moves on by Away in between,
        // which is zero unless the errand sets it.
        if (Errands[errand].Earlier is { } earlier)
        {
            device.Launch(earlier);
            device.Clock += Errands[errand].Away;
        }

        device.Launch(() =>
        {
            // The same folder is opened again with the recorder behind it. This comes before
            // Prepare, so that everything the errand writes passes through the recorder.
            var recorder = new SaveRecorder(album);
            DataFolder.Open(DataFolder.Root!, recorder);
            Errands[errand].Prepare();
            // Read after Prepare, so that coins, levels and points which the staging gave are part
            // of the starting point and not of the reward.
            before = Belongings(errand);

            // Writes still waiting from Prepare go out before recording starts. Otherwise the
            // first saves could hold a half-staged game, which would restart as neither before nor
            // after.
            SafeFile.Flush();
            recorder.IsRecording = true;
            // Flushing on each tick keeps the writes of different frames apart. Without it several
            // steps could reach the disk together, and a kill between them would never be tried.
            Driver.Tick += _ =>
            {
                SafeFile.Flush();
                // The index of the newest save at the first tick on which the goods count as kept.
                // With 7 saves recorded it is 6, so save 6 and all later ones must restart with
                // everything. While nothing is recorded yet the result stays -1, and the next tick
                // tries again.
                if (keptFrom < 0 && Errands[errand].KeptFrom?.Invoke() == true)
                    keptFrom = recorder.Count - 1;
            };
            // Recording is already on during this second, so whatever the game saves while idle is
            // filmed ahead of the errand.
            Driver.Wait(1);
            Errands[errand].Run();
            // Leaves time for late writes to be filmed, and for the goods to arrive, before the
            // after snapshot is read.
            Driver.Wait(3);
            (after, saves, recorder.IsRecording) = (Belongings(errand), recorder.Count, false);
        });
        // Without a KeptFrom moment only the last save is bound to hold everything, so its index
        // is the limit.
        return (before, after, saves, device.Clock, keptFrom < 0 ? saves - 1 : keptFrom);
    }

    /// <summary>
    /// Starts a new game from one save and returns its snapshot in the same form as Film's, so that
    /// the two can be compared as plain text.
    /// </summary>
    private static string Restart(string errand, string save, DateTimeOffset filmed)
    {
        string outcome = "";
        // The clock stands a little after the filming and not at the errand's start, so runs that
        // ended while filming stay ended, and time does not go backwards for the saved game.
        using var device = new TestDevice { Clock = filmed.AddMinutes(5) };
        SwitchOffOtherEvents(device, errand);
        // The save must be in place before the launch, because the game reads its data as it
        // boots.
        SaveRecorder.CopySaves(save, device.DataFolder);
        device.Launch(() =>
        {
            Driver.Boot();
            WayToPlay.GoHome();

            // A payment that never reached the game is handed over as the store opens, by its product's sale.
            Errands[errand].Revisit?.Invoke();
            Driver.Wait(3);

            // Nothing may still be on its way when the snapshot is read. A payment left with the
            // store or a reward still owed would otherwise pass for a save from before the errand.
            Assert.False(StoreHoldsAPayment());
            Assert.Empty(OwedRewards.All);
            outcome = Belongings(errand);
        });
        return outcome;
    }

    // The store's products are a class of their own, so that they run beside the errands rather than after them: the two together
    // were the longest run of the whole suite, one case after another.
    public sealed class Payments
    {
        // Every product of the store, bought where the game stands and cut off by a kill as soon as the store has charged it; and the
        // golden pass once more inside the winter pass's window.
        public static TheoryData<string, string> Products
        {
            // A row is a display name and a product. The two differ only in the winter row, and
            // the test tells that case by just this difference.
            get
            {
                var rows = new TheoryData<string, string> { { "winter golden pass", "quabble.goldenpass" } };
                // Sorted, because the order in which a directory lists its files is not fixed, and
                // the cases should come in the same order on every machine.
                foreach (string table in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "assets", "IAPConfigs"), "*.json").Order())
                {
                    string product = Json.Read<IAPConfig>(File.ReadAllText(table))!.skuAndroid;
                    rows.Add(product, product);
                }

                return rows;
            }
        }

        /// <summary>
        /// Three launches on one device: the first is killed with the charge made and the goods not
        /// handed over, the second must deliver them, and the third must change nothing more.
        /// </summary>
        [Theory, MemberData(nameof(Products))]
        public void APaymentCutOffAfterTheChargeArrivesOnceAtTheNextStart(string name, string product)
        {
            using var device = new TestDevice();
            // The clock is set before the first launch, so that the game already boots inside the
            // window of the event which sells the product.
            if (name != product)
                device.Clock = DateTimeOffset.Parse(WinterPassDay);
            else if (product.StartsWith("quabble.womanday.", StringComparison.Ordinal))
                device.Clock = DateTimeOffset.Parse(WomenDay);
            // The number at the end of the product's name is one more than the stored milestone,
            // so an ending of 2 stores 1. The parse throws if the name ends in anything else.
            // StageFor later asserts that the full bank really asks for this product.
            if (product.StartsWith("quabble.piggybank", StringComparison.Ordinal))
            {
                // A bank of the product's milestone is running.
                device.SetPref("MilestonePiggybank", int.Parse(product["quabble.piggybank".Length..]) - 1);
                device.SetPref("IsActivePiggyBank", "true");
            }

            // Set inside the launch and read after it, since the game's own classes are used only
            // while it runs.
            var (sold, before, price) = (true, "", 0);
            device.LaunchAndKill(() =>
            {
                // A product that is only shown cannot be bought, so its case ends here without a
                // purchase, and again after the launch.
                sold = !Sales.ShownOnly.Contains(product);
                if (!sold)
                    return;

                StageFor(name, product);
                // Read once the stage stands and before the charge, so that only the purchase
                // separates it from the later records.
                before = Records();
                price = IAPConfig.LoadAll().Single(config => config.skuAndroid == product).priceInDollar;
                // The product is ordered straight from the store's control and not through a
                // button, so a product needs no screen of its own to be tested. The null callback
                // means that no caller of this purchase could hand over the goods in its place.
                IAPControl.BuyProduct(product, onPurchaseCompleted: null);
                Driver.Tap("PopupTestStore/Buy");
                Driver.Wait(1);
                // Proves that the kill lands between charge and delivery. If the payment had
                // already been settled, the next start would have nothing to recover and the test
                // would prove nothing.
                Assert.True(StoreHoldsAPayment());
            });
            if (!sold)
                return;

            string after = "", again = "";
            float paid = 0;
            device.Clock += TimeSpan.FromMinutes(5);
            device.Launch(() =>
            {
                Driver.Boot();
                // The hand-over runs after the boot and not as part of it, so the test waits for
                // the store's list to empty before it looks at the goods.
                Driver.Until(() => !StoreHoldsAPayment(), "the payment to be handed over");
                Driver.Wait(2);
                Assert.Empty(OwedRewards.All);
                (after, paid) = (Records(), PersistentData.totalIap.Value);
            });
            // A third start without any purchase. A payment that was delivered but not crossed off
            // would be delivered again here, and the two records would differ.
            device.Launch(() =>
            {
                Driver.Boot();
                Driver.Wait(2);
                again = Records();
            });

            Assert.NotEqual(before, after);
            Assert.Equal(after, again);
            // In the winter window the golden pass must also bring the winter skins, which the
            // plain row does not ask for.
            if (name != product)
                Assert.All(BattlePassRules.WinterSkins, skin => Assert.Contains(skin, after));
            Assert.Contains($"paid {paid}", after);
            // The total paid must have grown by the price exactly once. For a price of 5 and a
            // total of 5 afterwards, the record from before has to read "paid 0".
            Assert.Contains($"paid {paid - price}", before);
        }
    }

    /// <summary>
    /// Brings the game to where the product is on sale. Products without a case of their own are
    /// bought from the home screen at level 20.
    /// </summary>
    private static void StageFor(string name, string product)
    {
        if (product.StartsWith("quabble.piggybank", StringComparison.Ordinal))
        {
            AtFullPiggyBank();
            // Guards against buying from the wrong bank, as the milestone comes from the prefs
            // that the test wrote before the launch.
            Assert.Equal(product, PiggyBank_Manager.Instance!.GetMilestone()!.Product.skuAndroid);
        }
        else if (product.StartsWith("quabble.womanday.", StringComparison.Ordinal))
        {
            AtTheWomenDayFloors(score: 4);
        }
        else if (product == "quabble.goldenpass")
        {
            // The pass has to be unlocked before it can be ordered. The name differs from the
            // product only in the winter row, so the comparison picks the kind of pass.
            AtHome(20);
            Driver.Until(BattlePassManager.IsUnlock, "the pass");
            BattlePassRules.OrderGoldenPass(winter: name != product);
        }
        else if (product.StartsWith("quabble.endlesssale", StringComparison.Ordinal))
        {
            // The chain's next card is the first that the product sells.
            var card = Enumerable.Range(1, EndlessSaleManager.MaxPack).Select(EndlessSaleConfig.GetElSaleConfig)
                .First(pack => pack is { IsFree: false } && pack.Product.skuAndroid == product)!;
            // Written before AtHome so that the sale starts at this card. The assert afterwards
            // shows that the manager did take it up.
            Prefs.SetString("IndexPackElSale", $"{card.id}");
            AtHome(20);
            Assert.Equal(card.id, EndlessSaleManager.Instance!.IdPack);
        }
        else
        {
            AtHome(20);
        }
    }

    // What a purchase can change: the goods, and what each offer records of it.
    private static string Records()
    {
        // Tickets count as coins here as well, so that an exchange between two starts does not
        // look like a second delivery.
        var wallet = Wallet.Read();
        wallet["Coin"] += wallet["Ticket"] * TicketExchangeManager.ExchangeRate;
        wallet["Ticket"] = 0;
        string[] offers =
        [
            "MilestonePiggybank", "CoinSavePiggybank", "IsPurchasedPiggybank", "IsActivePiggyBank", "IsPurchaseStarterPack", "SalePack_PurchaseToday",
            "BoughtBoosterPack", "BoughtBoosterPackPro", "BoughtCoinPack", "BoughtCoinPackPro", "IsPurchaseNewMapPack", "IndexPackElSale",
            "IsPurchaseScrewCollectorSale",
        ];
        // Everything ends up in one string, so a single comparison covers it all and a failure
        // shows both states side by side. Holdings of zero are left out, which makes an emptied
        // entry and a missing one read alike.
        var women = GameEventManager.womanDayEvent;
        return $"paid {PersistentData.totalIap.Value}, VIP {VipManager.IsVip()} {VipManager.GetDayLeft()}, ads {SdkBridge.IsPurchaseRemoveAds}, "
            + $"pass {BattlePassManager.IsPremium()}, women {women.GetScore()} {women.IsFreeAllGift()}, "
            + $"skins {string.Join(" ", PersistentData.GetSkinsOwn())}, {string.Join(", ", wallet.Where(holding => holding.Value != 0))}, "
            + string.Join(", ", offers.Select(key => $"{key} {Prefs.GetString(key)}"))
            + $", boosters {string.Join(" ", Enum.GetValues<eBoosterType>().Select(PersistentData.GetBoosterAmount))}";
    }

    /// <summary>
    /// The store's own file is asked, not the game's memory. The pattern matches only a list with
    /// at least one entry, so both null and an empty list mean that no payment is held.
    /// </summary>
    private static bool StoreHoldsAPayment() => SafeFile.Read("store/unconfirmed.json", Json.Read<List<object>>) is [_, ..];

    /// <summary>
    /// The snapshot that the whole comparison rests on. It must hold only what a restart leaves
    /// alone, because any value that drifts by itself would make a save equal neither before nor
    /// after. What just one errand changes belongs in that errand's Mark.
    /// </summary>
    private static string Belongings(string errand)
    {
        // A restart changes tickets into coins, so they are counted at the exchange rate.
        var wallet = Wallet.Read();
        wallet["Coin"] += wallet["Ticket"] * TicketExchangeManager.ExchangeRate;
        wallet["Ticket"] = 0;
        return $"level {PersistentData.GetCurrentLevel()}, VIP {VipManager.IsVip()}, paid {PersistentData.totalIap.Value}, "
            + $"skins {string.Join(" ", PersistentData.GetSkinsOwn())}, {Errands[errand].Mark?.Invoke()}, "
            + string.Join(", ", wallet.Where(holding => holding.Value != 0));
    }

    /// <summary>
    /// The usual starting point. It waits for the store too, so that a purchase can follow at once.
    /// </summary>
    private static void AtHome(int level)
    {
        Stage.AtHome(level, StartCoins);
        Driver.Until(IAPControl.IsInitialized, "the store");
    }

    /// <summary>
    /// Clearing the board ends the first step, and the wait makes sure that the second is playable.
    /// The coin bag is raised only then, so the win that is filmed has its coins to bring home as
    /// well.
    /// </summary>
    private static void InSecondStep(int level)
    {
        Stage.InLevel(level, StartCoins);
        Stage.ClearBoard();
        Playing.UntilPlaying(step: 2);
        CoinBagController.Instance.IncreaseCoin();
    }

    private static void InTheCollectorsSecondStep(int level)
    {
        AtHome(level);
        Driver.Until(() => GameEventManager.ScrewCollector is { IsInitialised: true } collector && collector.IsActive(), "the screw collector");
        // Popups are closed first, and the level is started from home and not staged directly, so
        // that it begins with the collector's run already active.
        UiPopupManager.Instance.HideAll();
        GameController.Instance.PlayNormalLevel();
        Playing.UntilPlaying(step: 1);
        Stage.ClearBoard();
        Playing.UntilPlaying(step: 2);
        // Tokens are in the bag from the first step, and the second has a token screw of its own.
        // Without both, the errand could pass with no tokens at stake.
        Assert.True(ScrewCollector_TokenBag.Tokens > 0);
        Assert.Contains(Playing.LiveLevel.bolts, screw => screw.IsToken);
    }

    /// <summary>
    /// Used as the KeptFrom moment: once the win is declared in step 2, where the stages leave the
    /// player, a kill during the win screens may lose nothing. It is false while no gameplay
    /// controller exists.
    /// </summary>
    private static bool IsLevelWon() => GameplayController.Instance is { IsWin: true, CurrentStep: 2 };

    // What a win moves besides the wallet: the tasks, and the points of the pass and of the events. A chapter's boosters that the last
    // run left owed arrive at the start, before the tasks are loaded, and so are not counted as gathered.
    private static string WhatAWinMoves() =>
        $"tasks {string.Join(" ", AchievementManager.Instance!.Achievements.Where(task => task.GetConfig()?.type != TaskType.Collect_Boosters).Select(task => task.process))}, "
        + $"pass {BattlePassManager.GetScore()}, "
        + $"crowns {GameEventManager.CrownTournamentManager.GetCurrentScore()}, wins {GameEventManager.WinTournament.GetCurrentScore()}, "
        + $"race {GameEventManager.AirshipRace.GetCurrentScore()}, climb {GameEventManager.ScrewUpEvent.GetCurrentLevel()}";

    /// <summary>
    /// Starts and ends at home, so that it can also serve inside an Earlier launch, as it does for
    /// the VIP login reward.
    /// </summary>
    private static void Buy(string button)
    {
        Driver.Tap("MoreCoins");
        Pay(button);
        WayToPlay.GoHome();
    }

    private static void BuyOffer(string homeButton, string buyButton)
    {
        Driver.Tap(homeButton);
        Pay(buyButton);
        WayToPlay.GoHome();
    }

    // A payment that the store still holds is handed over without asking again.
    private static void Pay(string button)
    {
        // Asked before the tap, because the tap itself may settle the held payment and empty the
        // list. Asked afterwards, the test would wait for a confirmation that never comes up.
        bool isPaid = StoreHoldsAPayment();
        Driver.Tap(button);
        if (!isPaid)
            Driver.Tap("PopupTestStore/Buy");
        Driver.Wait(1);
    }

    /// <summary>Taps its way to a reward and on, through whatever shows it, to the home screen.</summary>
    private static void Collect(params string[] buttons)
    {
        foreach (string button in buttons)
        {
            Driver.UnfoldFor(button);
            // Being on screen is not enough: a button under another popup or still moving in may
            // have no point to tap, so the wait lasts until one exists.
            Driver.Until(() => Sight.Find(button).Any(node => Sight.TapPoint(node) is not null), button);
            Driver.Tap(button);
            Driver.Wait(0.5f);
        }

        // Gives the rewards time to land before the way home is taken.
        Driver.Wait(2);
        WayToPlay.GoHome();
    }

    /// <summary>
    /// Works for any popup with the same two buttons. Continue is waited for separately because it
    /// is shown only once the chest has opened. The popup's name is part of the path, so that a
    /// button of the same name elsewhere is not tapped.
    /// </summary>
    private static void OpenTheChest(string popup)
    {
        Driver.Until(() => Driver.Sees($"{popup}/Claim"), "the chest");
        Driver.Tap($"{popup}/Claim");
        Driver.Until(() => Driver.Sees($"{popup}/Continue"), "the chest to open");
        Driver.Tap($"{popup}/Continue");
        Driver.Wait(2);
        WayToPlay.GoHome();
    }

    private static void AtFullPiggyBank()
    {
        AtHome(12);
        // The bank must be active before the loop, which levels the player up until the bank
        // reports that it is full. The player may therefore stand above level 12 when the first
        // snapshot is read.
        Driver.Until(() => PiggyBank_Manager.Instance is { IsActive: true }, "the piggy bank");
        while (!PiggyBank_Manager.Instance!.IsFull)
            PersistentData.LevelUp();
        Driver.Wait(2.5f);
    }

    /// <summary>
    /// Opens the pass with a given score and the first free rewards already taken. The prize errand
    /// asks for score 14 and 4 claims, so levels 1 to 4 are done and level 5 is the one left to
    /// tap. With claimed at 0 the loop does nothing.
    /// </summary>
    private static void AtThePass(int score, int jumpTo = 0, int claimed = 0)
    {
        AtHome(20);
        Driver.Until(BattlePassManager.IsUnlock, "the pass");
        // Leftovers of an earlier season and the first-time display are cleared away, so that
        // neither comes between the panel and the errand.
        BattlePassManager.ClearLastSeasonRewards();
        BattlePassManager.SetShowFirstTime(false);
        BattlePassManager.AddScore(score);
        BattlePassManager.SetTempScorePopup(score);
        for (int level = 1; level <= claimed; level++)
            BattlePassManager.ClaimReward(level, isPremium: false);
        EventPlay.HomeIsFree();
        BattlePass_UI_PanelMain.gInstance.SShow();
        Driver.Wait(1);
        // The list can be moved only after the panel is shown. It is scrolled so that the
        // milestone to be claimed can be tapped.
        BattlePass_UI_PanelMain.gInstance.scroller.JumpTo(jumpTo);
        Driver.Wait(0.5f);
    }

    private static void AtTheWinterPass()
    {
        AtThePass(score: 0);
        // AtThePass has opened the ordinary panel. It is closed, and the home button is tapped
        // instead, since that is what leads to the event's own panel during the winter pass.
        UiPopupManager.Instance.HideAll();
        Assert.True(BattlePassManager.IsScrewPassEvent());
        Driver.Tap("BattlePass");
        Driver.Until<BattlePass_UI_PanelMain_Event>();
        Driver.Wait(1);
    }

    private static void BuyTheWinterPass()
    {
        Driver.Tap("ActivateGoldenPass");
        Pay("BattlePass_UI_PopupPurchasePremium_Event/Buy");
        Driver.Tap("BattlePass_UI_PopupPremiumWelcome_Event/Continue");
        Driver.Wait(1);
        // Closed directly for the same reason as in BuyTheGoldenPass: the usual way home would
        // claim rewards that are not part of the purchase.
        UiPopupManager.Instance.HideAll();
    }

    private static void BuyTheGoldenPass()
    {
        // The panel is already open after AtThePass, where the home button is out of reach. From
        // the home screen it has to be opened first.
        if (!Driver.Sees<BattlePass_UI_PanelMain>())
            Driver.Tap("BattlePass");
        Driver.Tap("ActivateGoldenPass");
        Pay("BattlePass_UI_PopupPurchasePremium/Buy");
        Driver.Tap("BattlePass_UI_PopupPremiumWelcome/Continue");
        Driver.Wait(1);

        // Leaving by the usual buttons would also claim what the track holds.
        UiPopupManager.Instance.HideAll();
    }

    private static void AtAWonRace()
    {
        var race = GameEventManager.AirshipRace;
        UserIdentifyManager.SetFirstTimeSetName();
        AtHome(17);
        Driver.Until(() => race.IsInitialised && race.IsActive(), "the race");
        race.SetShowTutorial(true);
        race.SetTimeStartLv();
        // One level's points are added by hand, and the win event then makes the race take notice.
        // This reaches the finish without playing a level.
        race.AddScore(race.GetPointCurrentLevel());
        EventWinLevel.Trigger(18);
        Driver.Until(race.IsWin, "the race to be won");
        EventPlay.HomeIsFree();
    }

    private static void AtTheCrownTournamentsEnd()
    {
        var tournament = GameEventManager.CrownTournamentManager;
        UserIdentifyManager.SetFirstTimeSetName();
        AtHome(30);
        Driver.Until(() => tournament.IsInitialised && tournament.IsActive(), "the tournament");
        tournament.SetShowTutorial(true);
        // The clock jumps while the game is running, from 28 December to 2 January, so the run
        // ends before the player's eyes and its prize is waiting.
        Driver.Now += TimeSpan.FromDays(5);
        Driver.Until(() => tournament.IsTournamentReward, "the run to end");
        // The jump also brings a new day and its daily reward. That is taken before the first
        // snapshot, or its goods would mix with the tournament's prize.
        Stage.TakeTodaysDailyReward();
        UiPopupManager.Instance.HideAll();
        CrownTournament_UI_PanelMain.gInstance.SShow();
    }

    /// <summary>
    /// Shared by the end prize and the gifts. The join and the tutorial are settled here, so that
    /// the tournament's window opens without them.
    /// </summary>
    private static void JoinTheWinTournament()
    {
        var tournament = GameEventManager.WinTournament;
        UserIdentifyManager.SetFirstTimeSetName();
        AtHome(17);
        Driver.Until(() => tournament.IsInitialised && tournament.IsActive(), "the tournament");
        UiPopupManager.Instance.HideAll();
        tournament.FirstJoinEvent();
        tournament.SetShowTutorial(true);
    }

    private static void AtTheWinTournamentsEnd()
    {
        JoinTheWinTournament();
        // Three days on, from 28 to 31 December, the run is over. The daily reward of the new day
        // is again taken first, as for the crown tournament.
        Driver.Now += TimeSpan.FromDays(3);
        Driver.Until(() => GameEventManager.WinTournament.IsTournamentReward, "the run to end");
        Stage.TakeTodaysDailyReward();
        WinTournament_UI_PopupMain.gInstance.SShow();
    }

    private static void AtTheWinTournamentsGifts()
    {
        JoinTheWinTournament();
        // Points are given while the run is still on, so the window opens on the gifts and not on
        // the final prize.
        GameEventManager.WinTournament.AddScore(6);
        WinTournament_UI_PopupMain.gInstance.SShow();
    }

    private static void AtAReachedCheckpoint()
    {
        var climb = GameEventManager.ScrewUpEvent;
        AtHome(17);
        Driver.Until(() => climb.IsInitialised && climb.IsActive(), "the climb");
        UiPopupManager.Instance.HideAll();
        // Two wins are reported without being played, which takes the climb to its checkpoint. The
        // red dot at the end shows that there is something to collect.
        EventWinLevel.Trigger(17);
        EventWinLevel.Trigger(17);
        climb.SetOpenPopupFirstTime(false);
        Driver.Until(() => Sight.Find("btnScrewUp/RedDot").Any(), "the red dot");
    }

    /// <summary>
    /// The milestone index and the bars change together when a count goes in, so a count that was
    /// only half kept shows up as a difference.
    /// </summary>
    private static string TheWeek() => $"milestone {GameEventManager.WeeklyEvent.GetCurrentMileStoneIndex()}, bars {GameEventManager.WeeklyEvent.GetBarCount()}";

    // A count that the kill cut short before it began is counted in at the next start, and its milestones' rewards fly off.
    private static void UntilTheWeekIsCounted() =>
        Driver.Until(() => GameEventManager.WeeklyEvent.GetBarCountTemp() == 0 && OwedRewards.All.Count == 0, "the week to be counted in");

    /// <summary>
    /// Leaves the week with progress already counted in and pending bars still to be counted. The
    /// errands use 9 with 5 pending and 9 with 20 pending, the second to pass several milestones in
    /// a single count.
    /// </summary>
    private static void AtAFilledWeek(int progress, int pending)
    {
        var week = GameEventManager.WeeklyEvent;
        AtHome(17);
        Driver.Until(() => week.IsInitialised && week.IsOpen(), "the week");
        week.SetFirstTimeShowEvent(true);
        UiPopupManager.Instance.HideAll();
        Driver.Until(() => WeeklyEventBarUI.Current is { Node.ActiveInHierarchy: true }, "the week's bar");
        // Set only after the bar is on screen and the popups are closed, so that the pending bars
        // wait for CountTheWeek, and the first snapshot shows the week uncounted.
        week.SetBarCount(progress);
        week.SetBarTemp(pending);
        Driver.Wait(1.1f);
    }

    // As the home screen does on the way back from a win.
    private static void CountTheWeek()
    {
        var bar = WeeklyEventBarUI.Current!;
        bar.Refresh();
        // The count is run as a routine of the game and spreads over many frames, each filmed on
        // its own. The errand waits for its end, and then for the rewards.
        var counting = App.StartRoutine(bar.corouAnimateProgress());
        Driver.Until(() => !counting.IsRunning, "the count to end");
        Driver.Wait(2);
    }

    private static void AtTheCollector(int milestones)
    {
        var collector = GameEventManager.ScrewCollector;
        AtHome(15);
        Driver.Until(() => collector.IsInitialised && collector.IsActive(), "the screw collector");
        collector.SetShowPopupStart(true);
        collector.SetShowTutorial(true);
        EventPlay.HomeIsFree();
        // Gives exactly the tokens that the last of the wanted milestones asks for. One milestone
        // reads index 0, which is also the Milestone0 that the errand claims. The argument must be
        // at least 1.
        PersistentData.AddTokenEvent(collector.MilstoneRws[milestones - 1].mileStone);
        ScrewCollector_UI_Popup.gInstance.SShow();
        Driver.Wait(0.5f);
    }

    private static void AtTheCollectorSale()
    {
        AtTheCollector(milestones: 1);
        UiPopupManager.Instance.HideAll();
        // The sale is started by hand and not waited for. Its button on the home screen is then
        // the sign that it can be bought.
        ScrewCollector_Sale.Instance!.NewPack(3600);
        ScrewCollector_Sale.IsFirstSale = false;
        Driver.Until("ScrewCollectorSale", seconds: 3);
    }

    private static void AtTheBingoRun()
    {
        AtHome(12);
        Driver.Until(() => GameEventManager.BingoEvent.IsActive(), "the bingo run");
        // The start popup and the tutorial are marked as shown, since either would cover the
        // buttons that the sale and the daily gift need.
        GameEventManager.BingoEvent.SetShowPopupStart(true);
        GameEventManager.BingoEvent.SetShowTutorial(true);
        Driver.Until("BingoSale", seconds: 3);
        UiPopupManager.Instance.HideAll();
        Driver.Wait(1);
    }

    private static void AtTheValentineSale()
    {
        AtHome(10);
        Driver.Until(() => GameEventManager.vltEvent.IsActive(), "the Valentine run");
        Driver.Until("ValentineSale", seconds: 3);
        UiPopupManager.Instance.HideAll();
        Driver.Wait(1);
    }

    private static void AtAFinishedValentineQuest()
    {
        var valentine = GameEventManager.vltEvent;
        AtHome(10);
        Driver.Until(() => valentine.IsActive(), "the Valentine run");
        // Tokens are put in before the quest is finished, so that the claim that follows reaches
        // the chests. Three completed levels then finish the quest, without any being played.
        valentine.AddToken(50);
        TasksManager.UpdateProgressTasks(TaskType.Complete_Levels, 3);
        valentine.SetShowPopupStart(true);
        UiPopupManager.Instance.HideAll();
        Driver.Wait(1);
    }

    /// <summary>
    /// Claims the quest and opens the chest that comes up with it. Any chest still to come is left
    /// to OpenTheValentineChests after a restart.
    /// </summary>
    private static void ClaimTheValentineQuest()
    {
        Driver.Tap("ValentineEvent");
        Driver.Until<VLT_UI_Popup>();
        Driver.Tap("VLT_UI_Popup/Quest 1/Claim");
        Driver.Until<VLT_ChestReward>();
        OpenTheChest("VLT_ChestReward");
    }

    // A claim past two chests opens the second one the next time that the quests are shown.
    private static void OpenTheValentineChests()
    {
        // Only looks at the quests and never claims one, so a save from before the claim still
        // ends as it began.
        Driver.Tap("ValentineEvent");
        Driver.Until<VLT_UI_Popup>();
        Driver.Wait(2);
        // Runs no turn when no chest is waiting, which is the case for saves from before the
        // claim.
        while (Driver.Sees("VLT_ChestReward/Claim"))
            OpenTheChest("VLT_ChestReward");
        WayToPlay.GoHome();
    }

    /// <summary>
    /// Zero stands in while the sale has no manager, so the snapshot can be read at any time.
    /// </summary>
    private static object EndlessCard() => EndlessSaleManager.Instance?.IdPack ?? 0;

    // The other offers are out of the way, so that the chain's own popup is the one that the home screen opens.
    private static void AtTheEndlessSale(int collected)
    {
        // Both are done before the boot at home, so that these offers are already gone when the
        // home screen picks what to show.
        StarterPack_Core.PurchaseStarterPack();
        SdkBridge.RemoveAds();
        AtHome(20);
        Driver.Until(EndlessSaleManager.IsActive, "the sale");
        Driver.Wait(3);
        UiPopupManager.Instance.HideAll();
        Driver.Tap(nameof(UiButtonEndlessSale));
        // With collected at 2 this takes cards 1 and 2, free or paid as each may be, and leaves
        // card 3 for the errand. The popup stays open between the cards.
        for (int card = 1; card <= collected; card++)
            CollectTheEndlessCard(card, leave: false);
        // Goods of the earlier cards must have landed before the first snapshot, or they would
        // arrive during the filming and count as part of the errand.
        Driver.Until(() => OwedRewards.All.Count == 0, "the rewards to land");
    }

    // Leaving by the usual buttons would also collect the next card.
    private static void CollectTheEndlessCard(int card, bool leave = true)
    {
        if (!Driver.Sees<EndlessSale_UI_Popup>())
            Driver.Tap(nameof(UiButtonEndlessSale));
        // The next card takes a moment to move up and unlock. A tap before that would do nothing
        // or hit the wrong card.
        Driver.Until(() => EndlessSale_UI_Popup.gInstance.m_PackCurrent is { m_IsUnlock: true } head && head.m_Config!.id == card, $"card {card}");
        if (EndlessSaleConfig.GetElSaleConfig(card)!.IsFree)
            Driver.Tap($"Pack {card}/Collect");
        else
            Pay($"Pack {card}/Collect");
        // The index moving past the card is the game's own record that it was collected, and the
        // same number serves as the errand's Mark.
        Driver.Until(() => EndlessSaleManager.Instance!.IdPack > card, $"card {card} to be collected");
        Driver.Wait(2);
        if (leave)
            UiPopupManager.Instance.HideAll();
    }

    /// <summary>
    /// The same run as AtTheBingoRun, but at level 7 and without waiting for the sale's button.
    /// </summary>
    private static void AtHomeInTheBingoRun()
    {
        var bingo = GameEventManager.BingoEvent;
        AtHome(7);
        Driver.Until(bingo.IsActive, "the bingo run");
        bingo.SetShowPopupStart(true);
        bingo.SetShowTutorial(true);
        EventPlay.HomeIsFree();
    }

    // Five stickers of the first card are on, as played presses leave them, and the tokens for the sixth, which finishes a line.
    private static void AtABingoGift()
    {
        AtHomeInTheBingoRun();
        Stage.FillBingoCard(5);
        PersistentData.AddTokenEvent(BingoEvent_Config.Instance!.GetTokenRq(1, 0));
    }

    // The card as stored: its cells, its marked cells, its lines and its gifts. A press is all of it or none of it, whenever it is cut.
    private static object BingoCard()
    {
        var bingo = GameEventManager.BingoEvent;
        // Numbers the 16 cells of a four by four card row by row. Cell 6, for example, is at 1, 2,
        // as 6 / 4 is 1 and the remainder is 2.
        var cells = Enumerable.Range(0, 16).Select(i => new BingoCell(i / 4, i % 4));
        return $"cells {cells.Count(cell => bingo.IsStickerCollected(cell.x, cell.y))}, marked {cells.Count(cell => bingo.IsStickersFinish(cell.x, cell.y))}, "
            + $"lines {bingo.GetLineFinish()}, gifts {bingo.NumGiftClaimed()}";
    }

    private static void PressForTheBingoGift()
    {
        Driver.Tap("Bingo");
        // The card is held on to, because the gift covers it and the end of the press has to be
        // read from it later.
        var card = Driver.Until<BingoEvent_UI_Popup>();
        Driver.Tap("BingoEvent.Bingo");
        Driver.Until(() => Driver.Sees<BingoEvent_UI_GiftReward>() && Driver.Sees("Claim"), "the gift");
        OpenTheChest("BingoEvent_UI_GiftReward");
        // The press goes on after the gift is taken. Closing the popups before it ends could cut
        // it short in a way that no kill does.
        Driver.Until(() => !card.IsPressing, "the press to end");
        UiPopupManager.Instance.HideAll();
    }

    /// <summary>
    /// The score decides what is open: the gift errand uses 1 to reach the first floor's box, and
    /// the sale uses 0 so that nothing but the purchase is on offer.
    /// </summary>
    private static void AtTheWomenDayFloors(int score)
    {
        var women = GameEventManager.womanDayEvent;
        AtHome(12);
        Driver.Until(() => women.IsActive(), "the run");
        women.SetScore(score);
        women.SetShowPopupStart(true);
        women.SetShowTutorial(true);
        UiPopupManager.Instance.HideAll();
        Driver.Wait(1);
    }


    private static void Spin()
    {
        Driver.Tap("LuckySpin");
        var wheel = Driver.Until<LuckySpin_UI_Popup>();
        Driver.Tap("SpinButton");
        Driver.Wait(1);
        Driver.Tap("LuckySpin.Stop");
        // The prize has no Mark, so it must show among the goods. The wheel has to stand still
        // first, and the wait after it lets the prize come in.
        Driver.Until(() => !wheel.isSpinning, "the wheel to stop", seconds: 3);
        Driver.Wait(3);
        WayToPlay.GoHome();
    }

    private static void AtAFinishedAchievement()
    {
        AtHome(20);
        Driver.Wait(2.1f);
        // Three completed levels are reported at once, which finishes the first achievement
        // without playing. Its tab is then opened directly.
        TasksManager.UpdateProgressTasks(TaskType.Complete_Levels, 3);
        Progress_Rewards_UI_Popup.gInstance.ShowPopup(TypePopup.Achievement);
        Driver.Wait(1);
    }

    /// <summary>
    /// Used as an Earlier launch, since the exchange is offered at a start. Snapshots count tickets
    /// as coins, so the exchange alone would leave them unchanged, and the errand marks the ticket
    /// count to tell the two states apart.
    /// </summary>
    private static void HoldTickets(int tickets)
    {
        AtHome(12);
        PersistentData.AddTicket(tickets, eSourceType.IAP, "test");
    }

    private static void AtTheDailyReward()
    {
        // Only boots, as the launch of the day before has already set up the player. The popup
        // must come up by itself.
        Driver.Boot();
        Driver.Until("Progress_Rewards_UI_Popup/Claim");
    }

    // The calendar of the day comes up over the gift, and is taken first.
    private static void AtTheWelcomeBack()
    {
        Driver.Boot();
        Stage.TakeTodaysDailyReward();
        // The condition is not a mere look: each try also closes the reward calendar if it has
        // come up again, until the gift's button can be tapped.
        Driver.Until(() =>
        {
            Progress_Rewards_UI_Popup.HideIfShown();
            return Sight.Find("WelcomeBack_UI_Popup/Common.Claim").Any(node => Sight.TapPoint(node) is not null);
        }, "the welcome-back gift");
    }

    // The pass's tickets are changed into coins at this start too; the exchange is left for later.
    private static void AtTheVipLogins()
    {
        Driver.Boot();
        Stage.TakeTodaysDailyReward();
        // Each try closes what lies over the reward. Closing the exchange does not accept it, so
        // its tickets stay in hand and count the same in every snapshot.
        Driver.Until(() =>
        {
            Progress_Rewards_UI_Popup.HideIfShown();
            TicketExchange_Popup.HideIfShown();
            return Sight.Find("PopupVipReward/Collect").Any(node => Sight.TapPoint(node) is not null);
        }, "the VIP login reward");
    }

    /// <summary>
    /// The claim record is reset last, once the home screen is up, so that the start four days
    /// later has a gift to offer.
    /// </summary>
    private static void LeaveForGood()
    {
        AtHome(12);
        WelcomeBack_Core.SetClaimWelcomeBack(0);
    }

    /// <summary>
    /// Stays in the level, since the coins are spent and the hammers handed over there. Going home
    /// happens only in the restart.
    /// </summary>
    private static void BuyHammers()
    {
        Driver.Tap("BoosterHammer");
        Driver.Tap("BuyForCoins");
    }

    /// <summary>
    /// Clears the second step and follows the win screens home. The goods must be kept well before
    /// that, from the save that IsLevelWon picks out.
    /// </summary>
    private static void Win()
    {
        Stage.ClearBoard();
        Playing.UntilHome();
        WayToPlay.GoHome();
    }

    /// <param name="Clock">When it is done, if not on the usual day.</param>
    /// <param name="Mark">What, besides the goods, shows that it was done.</param>
    /// <param name="Earlier">A launch before, for what the game only offers at a start.</param>
    /// <param name="Away">The time between that launch and the errand's.</param>
    /// <param name="Revisit">Where a player goes after a restart to find what is still to come.</param>
    /// <param name="KeptFrom">The moment from which all of it is kept, when that is before its screens have shown it all.</param>
    // Days away end the other events' runs with prizes of their own, which the home screen then offers at every start.
    private static void SwitchOffOtherEvents(TestDevice device, string errand)
    {
        // Errands that name no event keep all the events on. The others keep just the one whose
        // calendar they name, both while filming and after a restart.
        if (Errands[errand].OnlyEvent is { } calendar)
            NoLiveEventsAttribute.SwitchOff(device, except: calendar);
    }

    /// <summary>
    /// Prepare runs before the recording and Run during it, so only what Run does is put to the
    /// test. IsOfferedAgain allows even the first save to restart with the goods, because the start
    /// itself offers them once more. OnlyEvent names the one event calendar to leave on.
    /// </summary>
    private sealed record Errand(
        Action Prepare, Action Run, string? Clock = null, Func<object>? Mark = null, bool IsOfferedAgain = false,
        Action? Earlier = null, TimeSpan Away = default, Action? Revisit = null, Func<bool>? KeptFrom = null, string? OnlyEvent = null);
}
