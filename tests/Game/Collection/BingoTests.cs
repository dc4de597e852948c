/*
 * Plays bingo through its screens: the tests tap nodes by name with Driver, then compare what the
 * screen shows with what BingoEventManager and PersistentData hold. Most start from
 * AtHomeInTheRun, which must come before cells are filled or tokens added, since those belong to
 * the active run. Expected prices and rewards are read from BingoEvent_Config, while the lines,
 * gifts and cell counts expected at each press are written out. Tests that span several launches
 * build their own TestDevice, whose stored data carries from one launch to the next.
 */
using System.Globalization;
using static Quabble.Tests.BingoPlay;
using static Quabble.Tests.Playing;

namespace Quabble.Tests;

/// <summary>
/// Tests that build their own TestDevice call NoLiveEventsAttribute.SwitchOff on it before the
/// first launch, so they keep the same condition.
/// </summary>
[NoLiveEvents]
public sealed class BingoTests
{
    // The shipped window opens on 12 January 2027 at midnight, wall-clock time.
    private const string DayOne = "2027-01-12T10:00:00Z";
    /// <summary>
    /// Twelve full days and ten hours after the opening, so past the twelve days that the second
    /// card waits for; 23 January at 23:00 is still an hour short of them.
    /// </summary>
    private const string DayThirteen = "2027-01-24T10:00:00Z";

    private static BingoEventManager Bingo => GameEventManager.BingoEvent;

    private static BingoEvent_Config Config => BingoEvent_Config.Instance!;

    [GameFact]
    [StartAt(DayOne)]
    public void AtLevelSevenTheStartPopupLeadsToTheCardWhoseThreeBubblesEachWaitForATap()
    {
        Stage.AtHome(7);
        Driver.Until(Bingo.IsActive, "the bingo run");
        UntilHomeIsFree();

        // The first visit has offered the start popup; one that has not yet, as when the run opens during a visit, leaves it to the tap.
        Bingo.SetShowPopupStart(false);
        // The flag alone decides here: the home screen is otherwise free, so clearing it makes the
        // popup due again, and opening the popup by the tap below ends that.
        Assert.True(BingoHome.Start.When());
        Driver.Tap("Bingo");
        Driver.Until<BingoEvent_Start_Popup>();
        Assert.False(BingoHome.Start.When());
        Driver.Tap("Continue");
        Driver.Until<BingoEvent_UI_Popup>();

        var guide = BingoEvent_UI_Popup.gInstance._BingoTut;
        foreach (string bubble in new[] { "BingoEvent.tut1", "BingoEvent.tut2", "BingoEvent.tut3" })
        {
            // A tap counts only while the guide is waiting, so each round waits for that state
            // first and for its end after the tap; otherwise the next round could mistake this
            // bubble's wait for its own.
            Driver.Until(() => guide.IsWaiting, bubble);
            Assert.Contains(Localization.Get(bubble), Sight.Texts());
            // Three seconds without a tap show that the bubble does not move on by a timer.
            Driver.Wait(3);
            Assert.True(guide.IsWaiting, $"{bubble} went on without a tap");
            Driver.Tap("TapContinue");
            Driver.Until(() => !guide.IsWaiting, $"{bubble} to take the tap");
        }

        Driver.Until(() => !guide.IsGuiding, "the guide to end");
        Assert.True(Bingo.IsShowTutorial() && Bingo.IsShowPopupStart());
        // A blocker left behind after the guide would keep swallowing taps on the card.
        Assert.False(Driver.Sees("Blocker"));
    }

    [GameFact]
    [StartAt(DayOne)]
    public void EachPressRevealsTheNextCellAndTheLinesAndGiftsArriveAtThePressesTheOrderImplies()
    {
        AtHomeInTheRun();
        // The exact price of the whole card, as each press is priced by the gifts claimed before
        // it: six presses at the price for none, three at the price for one and three at the price
        // for two. The balance must therefore end at 0, and one overcharged press would leave the
        // card unfinished.
        int price = Enumerable.Range(0, 12).Sum(press => Config.GetTokenRq(1, GiftsAfter(press)));
        PersistentData.AddTokenEvent(price);
        int coins = PersistentData.GetCoin(), gifted = Config.rewards_1.Sum(gift => CoinsOf(gift.rewards));
        Driver.Tap("Bingo");
        var card = Driver.Until<BingoEvent_UI_Popup>();

        List<(int Lines, int Gifts)> after = [];
        for (int press = 1; press <= 12; press++)
        {
            if (press == 12)
                Assert.Contains("11/12", Sight.Texts());
            // PointMap counts from 0 and the presses from 1, so press 1 reveals PointMap[0].
            var cell = card.PointMap[press - 1];
            Driver.Tap("BingoEvent.Bingo");
            // Checked straight after the tap, before the press has played out: the cell is stored
            // at once and the animation only follows it.
            Assert.True(Bingo.IsStickerCollected(cell.x, cell.y));
            PressThrough(card);
            Driver.Wait(1.5f);
            var sticker = card.GetSticker(cell.x, cell.y)!;
            Assert.True(sticker.IsActive && sticker.Node.Opacity == 1, $"press {press} left its cell hidden");
            after.Add((Bingo.GetLineFinish(), Bingo.NumGiftClaimed()));
        }

        // Presses 6, 9 and 12 each complete a line, and each of these lines brings a gift.
        // GiftsAfter holds the same steps for the price, so the two must change together.
        Assert.Equal([(0, 0), (0, 0), (0, 0), (0, 0), (0, 0), (1, 1), (1, 1), (1, 1), (2, 2), (2, 2), (2, 2), (3, 3)], after);
        Driver.Wait(1);
        Assert.Contains(Localization.Get("General.Completed"), Sight.Texts());
        Assert.Equal(0.7f, Sight.Find("Cells").Single().Opacity, tolerance: 0.01f);
        Assert.True(Driver.Sees("Complete"));
        // Coins have risen by all three gifts and nothing is still owed, so each gift was paid
        // out, and paid once.
        Assert.Equal((0, coins + gifted), (PersistentData.GetTokenEvent(), PersistentData.GetCoin()));
        Assert.Empty(OwedRewards.All);

        // A full card cannot be pressed again.
        Driver.Tap("BingoEvent.Bingo");
        Driver.Wait(1);
        Assert.Equal(12, Bingo.NumStickerCollected());
    }

    [GameFact]
    [StartAt(DayOne)]
    public void TooFewTokensSayWhichAndSpendNothing()
    {
        AtHomeInTheRun();
        List<string> toasts = [];
        EventNotification.Register((key, values) => toasts.Add($"{key} {string.Join(",", values)}"));
        // One token short of the first press, the nearest balance that must still be refused.
        PersistentData.AddTokenEvent(Config.GetTokenRq(1, 0) - 1);
        Driver.Tap("Bingo");
        Driver.Until<BingoEvent_UI_Popup>();
        Driver.Tap("BingoEvent.Bingo");
        Assert.Equal([$"Notification.NotEnough {Localization.Get(Config.nameToken)}"], toasts);
        Assert.Equal((0, Config.GetTokenRq(1, 0) - 1), (Bingo.NumStickerCollected(), PersistentData.GetTokenEvent()));
    }

    /// <summary>
    /// The toast tells the three outcomes apart: null for a second card still locked by its date, a
    /// key for a tap refused with that message, and an empty text for a card that opens.
    /// </summary>
    [GameTheory]
    [InlineData("2027-01-23T23:00:00Z", true, null)]
    [InlineData(DayThirteen, false, "BingoEvent.WarningBingoNY")]
    [InlineData(DayThirteen, true, "")]
    public void TheNewYearCardOpensTwelveDaysInOnceTheFirstCardsGiftsAreClaimed(string now, bool giftsClaimed, string? toast)
    {
        Driver.Now = DateTimeOffset.Parse(now, CultureInfo.InvariantCulture);
        AtHomeInTheRun();
        // Twelve cells claim all three gifts. Eight leave only the first claimed, as the second
        // comes with the ninth press.
        Stage.FillBingoCard(giftsClaimed ? 12 : 8);
        List<string> toasts = [];
        EventNotification.Register((key, _) => toasts.Add(key));
        Driver.Tap("Bingo");
        Driver.Until<BingoEvent_UI_Popup>();
        Driver.Wait(1);

        // Before the twelfth day the way to the second card is a padlocked plate that names it over its countdown.
        if (toast is null)
        {
            Assert.True(Driver.Sees("CardTwo/NewYearSoon") && !Driver.Sees("CardTwo/BingoEvent.BingoNY"));
            Assert.Contains(Localization.Get("BingoEvent.BingoNY"), Sight.Texts(Driver.Until("CardTwo/NewYearSoon")));
            Assert.Equal((1, 0), (Bingo.GetLevelBingo(), toasts.Count));
            return;
        }

        Driver.Tap("CardTwo/BingoEvent.BingoNY");
        Driver.Wait(1);

        if (toast.Length > 0)
        {
            Assert.Equal([toast], toasts);
            Assert.Equal(1, Bingo.GetLevelBingo());
            return;
        }

        Driver.Until<BingoEvent_UI_Popup_Lv2>();
        Driver.Wait(1);
        Assert.Equal((2, 0, 0, 0), (Bingo.GetLevelBingo(), Bingo.NumStickerCollected(), Bingo.NumGiftClaimed(), Bingo.GetLineFinish()));
        Assert.Contains("0/16", Sight.Texts());
        // Opening the second card must also remove the first one's popup, or two cards would stand
        // in the popup manager.
        Assert.DoesNotContain(UiPopupManager.Instance.Node.GetAllInChildren<BingoEvent_UI_Popup>(), card => card.Card == 1);
    }

    [GameFact]
    [StartAt(DayOne)]
    public void CellsOfACardClosedDuringTheirSpawnShowInFullWhenItOpensAgain()
    {
        AtHomeInTheRun();
        Driver.Tap("Bingo");
        var card = Driver.Until<BingoEvent_UI_Popup>();
        // Cells fade in one after another; the last one is still invisible here, which proves that
        // the card is closed in the middle of its spawn.
        Assert.Equal(0, card.GetSticker(3, 3)!.Node.Opacity);
        card.HHide();
        Driver.Wait(1);
        card.SShow();
        Driver.Wait(0.1f);
        // Runs through all sixteen places of the four by four grid, so i = 7 is row 1, column 3.
        // Only 0.1 s has passed, so a spawn that started over would still leave cells faded.
        Assert.All(Enumerable.Range(0, 16), i => Assert.Equal(1, card.GetSticker(i / 4, i % 4)!.Node.Opacity));
    }

    [Fact]
    public void AGiftEarnedByAPressKilledBeforeItsPopupIsPaidAtTheNextStartOnce()
    {
        using var device = new TestDevice { Clock = DateTimeOffset.Parse(DayOne, CultureInfo.InvariantCulture) };
        NoLiveEventsAttribute.SwitchOff(device);
        int coins = 0;
        device.LaunchAndKill(() =>
        {
            AtHomeInTheRun();
            // Five cells are filled beforehand so that the one tapped press is the sixth, which
            // completes the first line and earns the first gift.
            Stage.FillBingoCard(5);
            PersistentData.AddTokenEvent(Config.GetTokenRq(1, 0));
            coins = PersistentData.GetCoin();
            Driver.Tap("Bingo");
            Driver.Until<BingoEvent_UI_Popup>();
            Driver.Tap("BingoEvent.Bingo");
            // The launch ends as soon as the claim is stored. The check below makes sure that the
            // gift's popup has not come up yet, so the popup cannot have paid it.
            Driver.Until(() => Bingo.NumGiftClaimed() == 1, "the sixth press's gift");
            Assert.False(Driver.Sees<BingoEvent_UI_GiftReward>());
        });

        device.Launch(() =>
        {
            Driver.Boot();
            Driver.Until(() => Bingo.IsInitialised, "bingo");
            Driver.Wait(2);
            // An exact sum catches both a lost gift and one paid twice; the line and gift counts
            // below must stay at 1 as well.
            Assert.Equal(coins + CoinsOf(Config.rewards_1[0].rewards), PersistentData.GetCoin());
            Assert.Empty(OwedRewards.All);
            Assert.Equal((1, 1), (Bingo.NumGiftClaimed(), Bingo.GetLineFinish()));
        });
    }

    [GameFact]
    [StartAt(DayOne)]
    public void TokenScrewsOfAWonLevelFlyIntoBingosBagAndCountIntoTheBalanceAtHome()
    {
        AtHomeInTheRun();
        Driver.Tap("UiMenu/Play");
        int flown = 0;
        foreach (int step in new[] { 1, 2 })
        {
            UntilPlaying(step);
            // Counted before the board is cleared, while the screws are still in the level, and
            // added up over both of its steps.
            flown += LiveLevel.bolts.Count(screw => screw.IsToken);
            Stage.ClearBoard();
        }

        // Without this a level with no tokens would compare 0 with 0 below and prove nothing.
        Assert.True(flown > 0 && ScrewItemConfig.GetScrewOutShop(Config.nameToken) is not null, "the level carried no bingo token");
        Driver.Until(() => Sight.All<Label>().Any(label => label.Text == $"+{flown}"), "the button to show the tokens won");
        // The won tokens wait in a cache until they are counted in, so the balance must hold them
        // all and the cache must be empty.
        Assert.Equal((flown, false), (PersistentData.GetTokenEvent(), Bingo.HasTokenCache()));
    }

    [GameTheory]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    [StartAt(DayOne)]
    public void TheButtonsDotPricesTheNextStickerByTheGiftsClaimedAsThePressDoes(int gifts, bool dot)
    {
        AtHomeInTheRun();
        // The fewest presses that bring each number of gifts: 0, 6, 9 and 12. With three gifts the
        // card is full, so no dot shows even though the balance covers the price.
        Stage.FillBingoCard(new[] { 0, 6, 9, 12 }[gifts]);
        PersistentData.AddTokenEvent(Config.GetTokenRq(1, gifts));
        Assert.Equal(dot, Bingo.CanBingo());
        // Takes one token away, which puts the balance just under the price.
        PersistentData.AddTokenEvent(-1);
        Assert.False(Bingo.CanBingo());
    }

    [Fact]
    public void ActiveDaysCountOncePerDayAtStartUpAndTokensDoubleOnlyAfterTenDays()
    {
        var start = DateTimeOffset.Parse("2027-01-12T00:00:00Z", CultureInfo.InvariantCulture);
        using var device = new TestDevice { Clock = start.AddHours(9) };
        NoLiveEventsAttribute.SwitchOff(device);
        List<(int Days, bool Double)> seen = [];
        // Two launches on one day count once, and days without a launch do not count, so the
        // launch ten minutes before the tenth day ends is only active day 3. Doubling goes by the
        // time since the start instead: it begins twenty minutes later, on active day 4.
        foreach (var at in new[] { start.AddHours(9), start.AddHours(20), start.AddDays(1), start.AddDays(10).AddMinutes(-10), start.AddDays(10).AddMinutes(10) })
        {
            device.Clock = at;
            device.Launch(() =>
            {
                Stage.AtHome(8);
                Driver.Until(Bingo.IsActive, "the run");
                seen.Add((Bingo.DayActive, Bingo.IsX2TokenEvent()));
            });
        }

        Assert.Equal([(1, false), (1, false), (2, false), (3, false), (4, true)], seen);
    }

    [GameFact]
    [Remote("BINGO_EVENT_CALENDAR", "{\"enableEvent\":true,\"startDate\":1749600000,\"endDate\":1749686400}")]
    public void AWindowSetInTheDataFolderOpensBingoOnTheFirstLaunchAndTheButtonLeavesWithIt()
    {
        Stage.AtHome(9);
        Driver.Until(Bingo.IsActive, "the window of the data folder");
        Driver.Until(() => Driver.Sees("Bingo"), "the bingo button");

        // The window is 86400 seconds long, exactly one day, so a day's step leaves it from any
        // moment inside it.
        Driver.Now += TimeSpan.FromDays(1);
        Driver.Until(() => !Bingo.IsActive(), "the window's end");
        Driver.Until(() => !Driver.Sees("Bingo"), "the button to go");
        Assert.True(BingoHome.End.When());
    }

    /// <summary>At home at level 7 in the run, its first popup and guide seen.</summary>
    private static void AtHomeInTheRun()
    {
        Stage.AtHome(7);
        Driver.Until(Bingo.IsActive, "the bingo run");
        // Both are marked as seen before the wait for a free home screen; otherwise the tap on the
        // bingo button would lead to the start popup, and the card to its guide.
        Bingo.SetShowPopupStart(true);
        Bingo.SetShowTutorial(true);
        UntilHomeIsFree();
    }

    /// <summary>Gifts claimed on the first card before its press number <paramref name="press"/>, counting from 0.</summary>
    private static int GiftsAfter(int press) => press switch { < 6 => 0, < 9 => 1, < 12 => 2, _ => 3 };

    /// <summary>
    /// Other kinds of reward are left out, so the sum can be compared with the coin balance even
    /// for a mixed gift.
    /// </summary>
    private static int CoinsOf(IEnumerable<QGameReward> rewards) => rewards.Where(reward => reward.prizeType == eGameReward.Coin).Sum(reward => reward.amount);
}
