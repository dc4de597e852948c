/*
 * Drives the running game through the weekly event: bars on the week's layer are destroyed in a
 * level and gather in the bag, a win makes them pending, and a later count adds them to the week's
 * progress. Each milestone reached takes its bars out of the progress and leaves a reward owed,
 * which is paid when it lands. Some tests play and tap their way through this, while others set
 * the progress and the pending bars by hand and run only the count. All but the introduction's
 * test begin with AtHomeWithTheWeek, which must finish before the week's tile or its counts are
 * used.
 */
using static Quabble.Tests.Playing;

namespace Quabble.Tests;

// The shipped calendar runs the weeks on days 0–6, 7–13, 14–20 and 21–27 of the cycle; 28 December 2026 is day 7, a Monday. The test
// table asks for 10, 15, 20 … bars, and pays 50 coins first.
[NoLiveEvents(Except = "WEEKLY_EVENT_CALENDAR")]
public sealed class WeeklyEventTests
{
    private const string WeekStart = "2026-12-28T10:00:00Z";

    /// <summary>
    /// Looked up at each use and not kept in a field, so that a test which launches the game twice
    /// holds nothing from the first launch.
    /// </summary>
    private static WeeklyEventManager Weekly => GameEventManager.WeeklyEvent;

    [GameFact]
    [StartAt(WeekStart)]
    public void APlayerPastLevel15MeetsTheIntroductionOnceAWeek()
    {
        // The home screen offers it at the launch's first visit, the week having started by then.
        Stage.AtHome(20, keepOffers: true);
        Driver.Until<WeeklyEventUI_PopupIntroduce>();
        // The popup alone would not prove that the week is running, so the event's own state is
        // checked too.
        Assert.True(Weekly.IsOpen());
        Driver.Tap("WeeklyEventUI_PopupIntroduce/Ok");
        // The flag reads true once the introduction has been seen. AtHomeWithTheWeek sets it by
        // hand to keep the popup away from the other tests.
        Assert.True(Weekly.IsFirstTimeShowEvent());
        Assert.False(WeeklyEventHome.Introduce.When());

        // And never again at a later visit.
        UiPopupManager.Instance.HideAll();
        // A level lost on purpose leads to a second visit home within the same week, which is
        // where a repeated offer would show.
        GameController.Instance.PlayNormalLevel();
        Driver.Until(() => Session.IsPlaying, "the level to start");
        Driver.Wait(0.6f);
        Session.TimeOut();
        Driver.Tap("GiveUp");
        // The warning about lost rewards does not have to come up, so it gets a short wait and is
        // answered only if it does. Without the answer it would stand between the test and the
        // home screen.
        if (Driver.TryUntil(() => Driver.Sees<WarningLoseRewardUI>(), 2))
            Driver.Tap("Leave");
        UntilHomeIsFree();
        Assert.False(Driver.Sees<WeeklyEventUI_PopupIntroduce>());
    }

    [GameFact]
    [StartAt(WeekStart)]
    public void MarkedBarsSparkleAndFillTheBagAndOnlyAWinHandsItOn()
    {
        AtHomeWithTheWeek();
        GameController.Instance.PlayNormalLevel();
        Driver.Until(() => Session.IsPlaying, "the level to start");
        Driver.Wait(0.6f);
        var bars = LiveLevel.GetLiveBar();
        var marked = bars.Where(bar => bar.BarLayer == Weekly.GetCurrentBarLayer()).ToList();
        // Without a marked bar the comparison below would pass on a board where nothing sparkles.
        Assert.NotEmpty(marked);
        // Checks both directions at once: a bar of the week's layer must carry the mark, and a bar
        // of another layer must not.
        Assert.All(bars, bar => Assert.Equal(marked.Contains(bar), bar.Node.Require<BarWeeklyEvent>().IsMarked));

        marked[0].Destroy();
        // The unmarked bar goes together with the marked one, so a bag that took both would reach
        // 2.
        bars.First(bar => !marked.Contains(bar)).Destroy();
        Driver.Until(() => WeeklyEventCurrencyBag.Bars == 1, "the bar to land in the bag");
        // The count may pass through 1 on its way up, so it is read again after a pause that gives
        // a wrongly counted second bar time to land.
        Driver.Wait(2);
        Assert.Equal(1, WeeklyEventCurrencyBag.Bars);

        Session.TimeOut();
        Driver.Tap("GiveUp");
        if (Driver.TryUntil(() => Driver.Sees<WarningLoseRewardUI>(), 2))
            Driver.Tap("Leave");
        UntilHome();
        Stage.SettleHome();
        // The lost level had one bar in its bag. Zero pending bars at home shows that the loss
        // threw it away and did not hand it on.
        Assert.Equal(0, Weekly.GetBarCountTemp());

        GameController.Instance.PlayNormalLevel();
        Driver.Until(() => Session.IsPlaying, "the level to start again");
        // The bag is static and outlives the level, so a new level has to empty it.
        Assert.Equal(0, WeeklyEventCurrencyBag.Bars);
        Driver.Wait(0.6f);
        // One bar lands before the win, so the bag holds bars from ordinary play as well as those
        // cleared by the win.
        LiveLevel.GetLiveBar().First(bar => bar.BarLayer == Weekly.GetCurrentBarLayer()).Destroy();
        Driver.Until(() => WeeklyEventCurrencyBag.Bars == 1, "the bar to land again");
        WinAtOnce();

        // Winning cleared the boards of both steps, and every marked bar on them flew in before the win.
        int bagged = WeeklyEventCurrencyBag.Bars;
        // At least 2 means the win itself added to the one bar already there. At most 9 keeps the
        // count under the first milestone's 10; from 10 on, the milestone would take its bars out
        // and the progress could no longer equal the bag.
        Assert.InRange(bagged, 2, 9);
        Driver.Until(() => Weekly.GetBarCountTemp() == 0 && Weekly.GetBarCount() == bagged, "the home bar to count the bag in");
    }

    // The week of 28 December ends at the midnight that begins 4 January.
    [GameFact]
    [StartAt(WeekStart)]
    public void TheTileCountsTheWeeksLastMinuteAsOne()
    {
        AtHomeWithTheWeek();
        var end = new DateTimeOffset(2027, 1, 4, 0, 0, 0, TimeSpan.Zero);
        // Part of a minute counts as a whole one: 25 hours and 1 second reads as 1d 1h 1m, and 90
        // seconds as 2 minutes, so the last 30 seconds still read as 1 minute and not as 0.
        foreach (var (left, shown) in new[] { (TimeSpan.FromHours(25) + TimeSpan.FromSeconds(1), "1d 1h 1m"), (TimeSpan.FromSeconds(90), "0d 0h 2m"),
                     (TimeSpan.FromSeconds(30), "0d 0h 1m") })
        {
            // The extra 1.2 seconds pay for the wait of 1.1 that follows. The label is thus read
            // with about 0.1 second more than the wanted time left, and does not slip below it.
            Driver.Now = end - left - TimeSpan.FromSeconds(1.2);
            Driver.Wait(1.1f);
            Assert.Equal(shown, Sight.All<WeeklyEventTimer>().Single().Text);
        }
    }

    /// <summary>
    /// The count carries over what a milestone does not need. 9 + 20 makes 29, less 10 and 15
    /// leaves 4 towards the 20 of milestone 2. With the boost the pending bars count double, so 0 +
    /// 5 becomes 10, which meets milestone 0 exactly and leaves 0 of 15.
    /// </summary>
    [GameTheory]
    [StartAt(WeekStart)]
    [InlineData(3, 5, false, 0, "8/10")]
    [InlineData(9, 5, false, 1, "4/15")]
    [InlineData(0, 5, true, 1, "0/15")]
    [InlineData(2, 17, false, 1, "9/15")]
    [InlineData(9, 20, false, 2, "4/20")]
    public void PendingBarsCountIntoTheWeekAndPayEachMilestoneOnce(int progress, int pending, bool boosted, int index, string shown)
    {
        AtHomeWithTheWeek();
        if (boosted)
            PersistentData.AddWeeklyEventX2(30);
        Weekly.SetBarCount(progress);
        Weekly.SetBarTemp(pending);
        int coins = PersistentData.GetCoin();
        var bar = WeeklyEventBarUI.Current!;
        // The counts were written behind the tile's back, so it is refreshed to start its
        // animation from them.
        bar.Refresh();

        var counting = App.StartRoutine(bar.corouAnimateProgress());
        // Nothing has stepped the game since the routine was started, so the pending bars are gone
        // before the animation plays. Stopping it halfway therefore cannot count them twice.
        Assert.Equal(0, Weekly.GetBarCountTemp());
        Driver.Until(() => !counting.IsRunning, "the count to end");
        Driver.Wait(1.5f);

        Assert.Equal(index, Weekly.GetCurrentMileStoneIndex());
        Assert.Equal(shown, bar.ProgressText);
        Assert.Equal(int.Parse(shown.Split('/')[0]), Weekly.GetBarCount());
        if (index > 0)
        {
            // Only milestone 0 pays coins here. The case that also passes milestone 1 gains 50
            // too, because that reward is an Undo.
            Assert.Equal(coins + 50, PersistentData.GetCoin());
            // Once a milestone is passed, the tile shows the reward of the next one to reach.
            Assert.Equal(WeeklyEventManager.mileStones[index].GetReward().prizeType, bar.ShownReward?.prizeType);
        }
    }

    // The test table asks for 10, 15, 20, 25, 30, 30, 35, 40, 50 and 60 bars.
    [GameFact]
    [StartAt(WeekStart)]
    public void ACountPassesEveryMilestoneItReachesAndStoresAllOfItAtOnce()
    {
        (int Milestone, int Progress, int Pending, bool Boosted, int[]? Reached, int Left, bool Cleared)[] cases =
        [
            (0, 3, 5, false, [], 8, false),
            (0, 9, 5, false, [0], 4, false),
            (0, 9, 20, false, [0, 1], 4, false),
            (2, 0, 95, false, [2, 3, 4], 20, false),
            (9, 50, 3, false, [], 53, false),
            (9, 0, 67, false, [9], 0, true),
            (8, 40, 500, false, [8, 9], 0, true),
            (0, 0, 0, false, null, 0, false),
            (10, 0, 5, false, null, 0, true),

            // The boost cannot be taken back, so its cases come last.
            (0, 0, 5, true, [0], 0, false),
            (0, 4, 8, true, [0], 10, false),
        ];

        AtHomeWithTheWeek();
        foreach (var (milestone, progress, pending, boosted, reached, left, cleared) in cases)
        {
            string named = $"{progress} of milestone {milestone} with {pending} pending";
            if (boosted && !PersistentData.IsWeeklyEventX2())
                PersistentData.AddWeeklyEventX2(30);
            // The cases share one running game, so each rebuilds the milestone from zero before it
            // sets its own counts.
            Weekly.ResetMileStone();
            for (int i = 0; i < milestone; i++)
                Weekly.IncreaseMileStone();
            Weekly.SetBarCount(progress);
            Weekly.SetBarTemp(pending);
            int coins = PersistentData.GetCoin();

            // For example, 95 bars from milestone 2 pay for 20, 25 and 30 and leave 20 of the next
            // 30. Past the last milestone the rest is dropped: 67 bars at milestone 9 use 60 and
            // store 0. The result is null when nothing is pending or the week is already won,
            // though pending bars are zeroed even then.
            var counted = WeeklyEventRules.CountIn();

            Assert.Equal(0, Weekly.GetBarCountTemp());
            Assert.Equal(reached is null, counted is null);
            Assert.Equal(left, Weekly.GetBarCount());
            Assert.Equal(cleared, Weekly.IsClearEvent());
            if (counted is null)
                continue;

            Assert.Equal(reached, counted.Reached.Select(passed => passed.Milestone.index));
            Assert.Equal((progress, pending * (boosted ? 2 : 1), left, cleared), (counted.From, counted.Bars, counted.Progress, counted.IsCleared));
            Assert.Equal(milestone + reached!.Length, Weekly.GetCurrentMileStoneIndex());
            // Counting records the rewards as owed without paying them, which is why the coins
            // below are still unchanged. The list holds only this case's rewards because the case
            // before settled its own.
            Assert.Equal(counted.Reached.Select(passed => passed.Owed), OwedRewards.All);
            Assert.Equal(coins, PersistentData.GetCoin());

            // Landing the owed copies pays each milestone once, however often a screen lands them.
            OwedRewards.Settle(counted.Reached.Select(passed => passed.Owed));
            OwedRewards.Settle(counted.Reached.Select(passed => passed.Owed));
            // Rewards of other kinds are left out of the sum, so a case that reaches only those
            // expects no change in coins.
            int paid = counted.Reached.Select(passed => passed.Milestone.GetReward()).Where(reward => reward.prizeType == eGameReward.Coin).Sum(reward => reward.amount);
            Assert.True(coins + paid == PersistentData.GetCoin(), named);
            Assert.Empty(OwedRewards.All);
        }
    }

    // A quit on the way home from a win leaves its bars pending: the next start counts them in, and a win before that keeps them too.
    [Fact]
    public void BarsThatAWinLeftPendingAreCountedInAtTheNextStartOrBeforeTheNextBag()
    {
        // The test makes its own device because the stored data has to survive from one launch to
        // the next.
        using var device = new TestDevice { Clock = DateTimeOffset.Parse(WeekStart) };
        (int coins, int undos) = (0, 0);
        // The game is killed with 9 bars counted and 20 pending. The balances are kept outside the
        // lambda for comparison after the second launch.
        device.LaunchAndKill(() =>
        {
            AtHomeWithTheWeek();
            Weekly.SetBarCount(9);
            Weekly.SetBarTemp(20);
            (coins, undos) = (PersistentData.GetCoin(), PersistentData.GetBoosterAmount(eBoosterType.Undo));
            Driver.Step();
        });

        device.Launch(() =>
        {
            Driver.Boot();
            Driver.Until(() => !EventPlay.SetAside(keep: null) && Weekly.GetBarCountTemp() == 0, "the bars to be counted in");
            // 9 + 20 is 29, which passes the milestones of 10 and 15 and leaves 4 towards the
            // third.
            Assert.Equal((2, 4), (Weekly.GetCurrentMileStoneIndex(), Weekly.GetBarCount()));
            // The progress is stored before the rewards arrive, so the balances are read only once
            // nothing is owed any more.
            Driver.Until(() => OwedRewards.All.Count == 0, "the milestones' rewards to land");
            Assert.Equal(coins + 50, PersistentData.GetCoin());
            Assert.Equal(undos + 1, PersistentData.GetBoosterAmount(eBoosterType.Undo));

            Weekly.SetBarTemp(12);
            // The 12 bars still pending are counted in first, giving 4 + 12 = 16 of 20, and only
            // then does the new bag of 3 become pending. Overwriting them would lose the earlier
            // win.
            WeeklyEventRules.TakeTheBag(3);
            Assert.Equal((2, 16, 3), (Weekly.GetCurrentMileStoneIndex(), Weekly.GetBarCount(), Weekly.GetBarCountTemp()));
        });
    }

    [GameFact]
    [StartAt(WeekStart)]
    public void AfterTheLastMilestoneNothingSparklesAndTheTileSaysTheWeekIsDoneWithinItselfInEveryLanguage()
    {
        AtHomeWithTheWeek();
        // Stops one short of the end, so that the last milestone is won by the count itself.
        for (int i = 0; i < WeeklyEventManager.MileStoneCount() - 1; i++)
            Weekly.IncreaseMileStone();
        // The 7 bars too many have no milestone to go to and must not stay pending.
        Weekly.SetBarTemp(WeeklyEventManager.mileStones[^1].barRequire + 7);
        App.StartRoutine(WeeklyEventBarUI.Current!.corouAnimateProgress());
        Driver.Until(() => Weekly.IsClearEvent(), "the week to be won");
        Driver.Wait(3);
        Assert.Equal(0, Weekly.GetBarCountTemp());

        string? toast = null;
        EventNotification.Register((key, _) => toast = key);
        // Waits until the tile can be tapped, not just until it exists, because it is tapped
        // further down.
        Driver.Until(() => Sight.Find("WeeklyCleared").Any(node => Sight.TapPoint(node) is not null), "the finished week");
        var tile = Sight.PixelRect(Sight.Find("WeeklyCleared").Single());
        var words = Sight.Find("WeeklyCleared").Single().GetInChildren<Label>()!;
        foreach (string language in LocalizationController.ListLanguages)
        {
            LocalizationController.SelectLanguage(language);
            Driver.Wait(0.1f);
            var box = Sight.PixelRect(words.Node);
            // Measures the text as drawn and not the label's box: the text size is in the label's
            // own units, and the box's pixel width over the label's width turns it into pixels.
            var shown = Rect.Around(box.Center, words.TextSize * (box.Width / words.Node.Width));
            // The text must fit the tile without shrinking below the smallest size allowed, with
            // half a pixel of tolerance.
            Assert.True(shown.Min.X >= tile.Min.X && shown.Min.Y >= tile.Min.Y && shown.Max.X <= tile.Max.X && shown.Max.Y <= tile.Max.Y
                && words.ShownSize >= TextStyles.SmallestSize - 0.5f,
                $"In {language}, \"{words.Text}\" at {shown}, {words.ShownSize:0} px, on the finished week's tile at {tile}.");
        }

        LocalizationController.SelectLanguage("English");
        Driver.Tap("WeeklyCleared");
        Assert.Equal("EventFinished", toast);
        // A finished week has no list to open, so asking for the popup directly must leave it
        // hidden as well.
        WeeklyEvent_UI_PopupMain.gInstance.SShow();
        Assert.False(WeeklyEvent_UI_PopupMain.gInstance.IsShow);

        GameController.Instance.PlayNormalLevel();
        Driver.Until(() => Session.IsPlaying, "the level to start");
        Driver.Wait(0.6f);
        Assert.DoesNotContain(LiveLevel.GetLiveBar(), bar => bar.Node.Require<BarWeeklyEvent>().IsMarked);
    }

    [GameFact]
    [StartAt(WeekStart)]
    public void TappingTheWeeksTileAnywhereOpensTheListOfItsMilestones()
    {
        AtHomeWithTheWeek();
        var tile = WeeklyEventBarUI.Current!.Node;
        var popup = WeeklyEvent_UI_PopupMain.gInstance;

        // The week's bar, its reward, the track with the count, the countdown.
        foreach (var at in new Vector2[] { new(0.25f, 0.2f), new(0.75f, 0.2f), new(0.5f, 0.52f), new(0.5f, 0.9f) })
        {
            // The points are fractions of the tile's own rectangle, so they follow the tile
            // wherever the layout puts it.
            Driver.TapWorld(tile.ToWorld(tile.Rect.Min + (tile.Rect.Size * at)));
            Driver.Wait(0.5f);
            Assert.True(popup.IsShow, $"A tap at {at} of the tile opens nothing.");
            // The popup has to be gone before the next tap, or that tap would land on it and not
            // on the tile.
            popup.HHide();
            Driver.Wait(1);
        }
    }

    [GameFact]
    [StartAt(WeekStart)]
    public void TheNextWeekStartsOnItsOwnLayerWithNothingCountedAndItsFirstReward()
    {
        AtHomeWithTheWeek();
        int layer = Weekly.GetCurrentBarLayer();
        // Leaves progress and a passed milestone behind, so that the new week has something to
        // clear.
        Weekly.SetBarCount(6);
        Weekly.IncreaseMileStone();
        WeeklyEventBarUI.Current!.Refresh();
        var second = WeeklyEventBarUI.Current.ShownReward;

        // The tile on show turns to the new week by itself, as it does at a start after a week away.
        Driver.Now += TimeSpan.FromDays(7);
        Driver.Until(() => Weekly.GetCurrentMileStoneIndex() == 0, "the next week");
        Driver.Until(() => WeeklyEventBarUI.Current.ProgressText == $"0/{WeeklyEventManager.mileStones[0].barRequire}", "the tile to show the new week");
        Assert.Equal(0, Weekly.GetBarCount());
        // The layers take turns by the week's number modulo 3, so neighbouring weeks never fall on
        // the same entry.
        Assert.NotEqual(layer, Weekly.GetCurrentBarLayer());
        Assert.Equal(WeeklyEventManager.barLayerByWeek[Weekly.GetCurrentWeek() % 3], Weekly.GetCurrentBarLayer());
        Assert.Equal(WeeklyEventManager.mileStones[0].GetReward().amount, WeeklyEventBarUI.Current.ShownReward?.amount);
        // Two milestones could pay the same amount, so the reward must also be a different object
        // from the one shown before.
        Assert.NotSame(second, WeeklyEventBarUI.Current.ShownReward);
        // The clock stands at about 10:00 on the new week's first day, which leaves some 6 days
        // and 14 hours.
        Assert.InRange(Weekly.GetTimeLeft(), TimeSpan.FromDays(6), TimeSpan.FromDays(7));
    }

    /// <summary>
    /// Brings the game to the home screen at level 17 with the week open and its tile active, so
    /// callers may use WeeklyEventBarUI.Current without a null check. The introduction is marked as
    /// seen before the popups are hidden.
    /// </summary>
    private static void AtHomeWithTheWeek()
    {
        Stage.AtHome(17);
        Driver.Until(() => Weekly.IsInitialised && Weekly.IsOpen(), "the week to open");
        Weekly.SetFirstTimeShowEvent(true);
        UiPopupManager.Instance.HideAll();
        Driver.Until(() => WeeklyEventBarUI.Current is { Node.ActiveInHierarchy: true }, "the week's bar");
        Driver.Wait(1.1f);
    }
}
