/*
 * Plays the Valentine and Lunar New Year events through their real screens, with the clock set
 * inside, before or after their windows. Progress flows from TasksManager into the quests of the
 * open chapter or day, claimed quests give tokens, and tokens open chests whose rewards are owed
 * until paid. Valentine's chapters advance by finished quests, whereas Lunar New Year's days
 * advance by the clock. Tests about kills and late joins use two launches of one TestDevice; the
 * rest stay in one process and move Driver.Now.
 */
namespace Quabble.Tests;

public sealed class SeasonalQuestTests
{
    // The shipped windows: Lunar New Year from 1 February 2027, Valentine from 11 February.
    private const string ValentineDayOne = "2027-02-11T10:00Z";
    private const string LunarNewYearDayOne = "2027-02-01T10:00Z";

    /// <summary>
    /// Read anew on each use, so a second launch is not served a manager kept from the first.
    /// </summary>
    private static ValentineEventManager Valentine => GameEventManager.vltEvent;

    private static LunarNYEventManager LunarNY => GameEventManager.lunarNYEvent;

    [GameFact]
    [StartAt(ValentineDayOne)]
    public void ValentineOpensAtTheFirstVisitThroughTheStartPopupAndItsSaleFollowsTheFirstClose()
    {
        Stage.AtHome(10, keepOffers: true);
        Driver.Until<VLT_StartEvent_Popup>();
        Driver.Tap("VLT_StartEvent_Popup/Continue");
        var screen = Driver.Until<VLT_UI_Popup>();
        Assert.Equal(1, screen._ChapterSelected);
        // Counts only active rows, as the screen may hold spare row objects that are switched off.
        Assert.Equal(3, screen.Rows.Count(row => row.Node.ActiveSelf));
        Driver.Wait(1);
        // Chapter 2 is locked while chapter 1 has unfinished quests.
        Assert.True(Driver.Sees("VLT_UI_Popup/Tab 2/Lock"));
        Assert.Contains("Win a level today", Sight.Texts());

        Driver.Tap("VLT_UI_Popup/Close");
        Driver.Until<VLT_Sale_Popup>();
        Driver.Tap("VLT_Sale_Popup/Close");
        Driver.Wait(1);
        Driver.Tap("ValentineEvent");
        Driver.Until<VLT_UI_Popup>();
        // IsShow is checked because the closed sale popup may still exist as a hidden object.
        Assert.DoesNotContain(Sight.All<VLT_Sale_Popup>(), popup => popup.IsShow);
    }

    [GameFact]
    [StartAt("2027-02-10T23:58Z")]
    public void TheButtonAnnouncesTheWindowOpensItsRunAtItsStartAndGoesAtItsEnd()
    {
        Stage.AtHome(10);
        Driver.Until(() => Valentine.EventIsComingTime(), "the announced window");
        Driver.Until("ValentineEvent", seconds: 3);
        Driver.Tap("ValentineEvent");
        Driver.Until<VLT_IsComing_Popup>();
        Driver.Wait(1);
        Assert.Contains(Sight.Texts(), text => text.StartsWith("Starts in ", StringComparison.Ordinal));
        UiPopupManager.Instance.HideAll();

        // From 23:58, three minutes carry the clock over midnight into 11 February, where the run
        // must start without a relaunch.
        Driver.Now = Driver.Now.AddMinutes(3);
        Driver.Until(() => Valentine.IsActive(), "the run at the window's start");
        // The run is expected to be over already at 23:59:30 on the 15th, half a minute before the
        // date changes.
        Driver.Now = new DateTimeOffset(2027, 2, 15, 23, 59, 30, TimeSpan.Zero);
        Driver.Wait(2.5f);
        Assert.False(Valentine.IsActive());
        Assert.Equal(eGameEventState.Locked, Valentine.GetCurrentState);
        // The buttons are given more time than the state, since home removes them after the run
        // has locked.
        Driver.Wait(2.5f);
        Assert.DoesNotContain(Sight.Buttons(), node => node.Name is "ValentineEvent" or "ValentineSale");
    }

    // Left open past the window's end, the screen no longer counts down from nothing, and its first close offers no sale.
    [GameFact]
    [StartAt("2027-02-15T23:58Z")]
    public void AScreenLeftOpenPastTheEndSaysTheEventHasFinished()
    {
        Stage.AtHome(10, keepOffers: true);
        Driver.Until<VLT_StartEvent_Popup>();
        Driver.Tap("VLT_StartEvent_Popup/Continue");
        Driver.Until<VLT_UI_Popup>();
        Driver.Wait(1);
        Assert.Contains(Sight.Texts(), text => text.StartsWith("Ends in ", StringComparison.Ordinal));

        // Moves the clock with the screen still open, so the change to the finished text must come
        // from the screen's own updating.
        Driver.Now = new DateTimeOffset(2027, 2, 15, 23, 59, 59, TimeSpan.Zero);
        Driver.Wait(3);
        Assert.Equal(eGameEventState.Locked, Valentine.GetCurrentState);
        Assert.Contains("This event has finished", Sight.Texts());
        Assert.DoesNotContain(Sight.Texts(), text => text.StartsWith("Ends in", StringComparison.Ordinal));
        Assert.False(Driver.Sees("VLT_UI_Popup/Clock"));

        // In a live run the first close brings up the sale; here the run is locked, so it must
        // not.
        Driver.Tap("VLT_UI_Popup/Close");
        Driver.Wait(1);
        Assert.DoesNotContain(Sight.All<VLT_Sale_Popup>(), popup => popup.IsShow);
    }

    [GameFact]
    [StartAt(ValentineDayOne)]
    public void AFinishedQuestShowsItsNoticeAtHome()
    {
        Stage.AtHome(12);
        Driver.Until(() => Valentine.IsActive(), "the Valentine run");
        Driver.Tap("UiMenu/Play");
        Playing.WinLevel();
        var notice = Driver.Until<NoticeQuestVLT>();
        // Quest 3 is the one fed by Login_And_Play, which a single won level completes. The notice
        // comes before any claim, so the quest is still claimable.
        Assert.Equal(3, notice.Shown!.id);
        Assert.True(Valentine.CanClaimQuest(1));
    }

    [GameFact]
    [StartAt(ValentineDayOne)]
    public void AChapterAdvancesTheMomentItsLastQuestCompletesBeforeItIsClaimed()
    {
        Stage.AtHome(10);
        Driver.Until(() => Valentine.IsActive(), "the Valentine run");
        List<int> finished = [];
        // Records ids in the order the quests finish, which is compared as a whole further down.
        ValentineEventManager.onFinishQuest += record => finished.Add(record.id);

        // Chapter 2's win quest is fed nothing while chapter 1 is open.
        TasksManager.UpdateProgressTasks(TaskType.Complete_Levels, 3);
        // Only the first quest is claimed. The other two stay unclaimed to show that a chapter
        // does not wait for claims.
        Valentine.GetQuestDatas(1)[0].ClaimTask();
        TasksManager.UpdateProgressTasks(TaskType.Use_Boosters, 2);
        // Two of three quests are done, so chapter 1 is still open, and the three wins reported
        // above left chapter 2's win quest at 0.
        Assert.Equal((1, 0), (Valentine.ChapterEvent(), Valentine.GetQuestDatas(2)[0].process));

        TasksManager.UpdateProgressTasks(TaskType.Login_And_Play, 1);
        Assert.Equal([1, 2, 3], finished);
        Assert.Equal(2, Valentine.ChapterEvent());
        // The last quest is finished but still claimable, although the chapter has already moved
        // on to 2.
        Assert.True(Valentine.GetQuestDatas(1)[2].CanClaim());

        // The same kind of report counts now that chapter 2 is open, and only these 2 wins are
        // counted, not the earlier 3.
        TasksManager.UpdateProgressTasks(TaskType.Complete_Levels, 2);
        Assert.Equal(2, Valentine.GetQuestDatas(2)[0].process);
    }

    /// <summary>
    /// The expected values fit (index - 1) * step + step * tokens / chests[index], cut to a whole
    /// number. 25 tokens towards 30 give 50 * 25 / 30 = 41, and 5 towards 10 give -50 + 25 = -25.
    /// Once all chests are open the last one is used: 70 tokens against 60 give 50 + 58 = 108.
    /// </summary>
    [Theory]
    [InlineData(25, 1, new[] { 10, 30, 60 }, 50, 41)]
    [InlineData(5, 0, new[] { 10, 30, 60 }, 50, -25)]
    [InlineData(30, 1, new[] { 10, 30, 60 }, 50, 50)]
    [InlineData(70, 3, new[] { 10, 30, 60 }, 50, 108)]
    [InlineData(50, 3, new[] { 15, 35, 60, 90 }, LNY_UI_Popup.Step, 40)]
    public void TheChestBarFillsTheSegmentBeforeTheNextChest(int tokens, int index, int[] chests, int step, int value) =>
        Assert.Equal(value, VLT_UI_Popup.ChestBarValue(tokens, index, chests, step));

    [Fact]
    public void OneClaimPastTwoChestsPaysBothOnceAlsoAcrossAKill()
    {
        using var device = new TestDevice { Clock = DateTimeOffset.Parse(ValentineDayOne) };
        int coins = 0;
        device.LaunchAndKill(() =>
        {
            Stage.AtHome(10);
            Driver.Until(() => Valentine.IsActive(), "the Valentine run");
            coins = PersistentData.GetCoin();
            // Tokens are added past the chest thresholds without opening anything, so that one
            // later claim finds two chests due.
            Valentine.AddToken(50);
            TasksManager.UpdateProgressTasks(TaskType.Complete_Levels, 3);
            // With the start popup marked as seen, the button leads straight to the event's
            // screen.
            Valentine.SetShowPopupStart(true);
            Driver.Tap("ValentineEvent");
            var popup = Driver.Until<VLT_UI_Popup>();
            // The caption still measures the 50 tokens against the first chest, because no chest
            // has been opened yet.
            Assert.Equal($"50/{Valentine.Config!.chests[0].tokenRq}", popup.BarCaption);
            Driver.Tap("VLT_UI_Popup/Quest 1/Claim");
            Driver.Until<VLT_ChestReward>();
            // The claim brings 50 tokens to 60. The process is killed here, with the first chest
            // taken and the second not yet opened.
            Assert.Equal((60, 1), (Valentine.GetToken(), Valentine.GetIndexChest()));
        });

        device.Launch(() =>
        {
            Stage.AtHome(10);
            Driver.Until(() => Valentine.IsActive(), "the Valentine run");
            // The first chest's 150 coins were owed at the kill and are paid by the next launch
            // without another tap.
            Assert.Equal(coins + 150, PersistentData.GetCoin());
            UiPopupManager.Instance.HideAll();
            Driver.Tap("ValentineEvent");
            Driver.Until<VLT_UI_Popup>();
            // Showing the screen again opens the chest still due; its 250 coins bring the gain to
            // 400.
            Driver.Until(() => Valentine.GetIndexChest() == 2, "the second chest");
            Driver.Tap("VLT_ChestReward/Claim");
            Driver.Wait(2);
            Driver.Tap("VLT_ChestReward/Continue");
            Driver.Until(() => PersistentData.GetCoin() == coins + 400, "the second chest's coins");
            // Leaves time for a second payment to show itself before the balance and the chest
            // index are checked again.
            Driver.Wait(3);
            Assert.Equal((coins + 400, 2), (PersistentData.GetCoin(), Valentine.GetIndexChest()));
        });
    }

    [Fact]
    public void ABoughtPackIsOwedFromThePaymentSoAKillBeforeContinueLosesNothing()
    {
        using var device = new TestDevice { Clock = DateTimeOffset.Parse(ValentineDayOne) };
        int coins = 0;
        device.LaunchAndKill(() =>
        {
            Stage.AtHome(10);
            Driver.Until(() => Valentine.IsActive(), "the Valentine run");
            Driver.Until("ValentineSale", seconds: 3);
            UiPopupManager.Instance.HideAll();
            Driver.Wait(1);
            // Read before the purchase, so the comparison after the relaunch covers just what the
            // pack pays.
            coins = PersistentData.GetCoin();
            Driver.Tap("ValentineSale");
            var sale = Driver.Until<VLT_Sale_Popup>();
            Assert.Equal(1, sale._Pack1.Variant);
            Driver.Tap("VLT_Sale_Popup/Buy");
            Driver.Tap("PopupTestStore/Buy");
            // The process ends while the reward popup is open, before its rewards are collected by
            // a tap.
            Driver.Until<QPopupCollectRewardsFlyToButton>();
        });

        device.Launch(() =>
        {
            Stage.AtHome(10);
            // The coins and the skin arrive at the next launch, since the pack was owed from the
            // moment of payment.
            Assert.Equal(coins + 1000, PersistentData.GetCoin());
            Assert.True(PersistentData.IsUnlockSkinItem("Screw8"));
            Driver.Until(() => Valentine.IsActive(), "the Valentine run");
            UiPopupManager.Instance.HideAll();
            Driver.Wait(1);
            Driver.Tap("ValentineSale");
            // The purchase itself also survived the kill: the sale has moved on from variant 1 to
            // variant 2.
            Assert.Equal(2, Driver.Until<VLT_Sale_Popup>()._Pack1.Variant);
        });
    }

    [GameFact]
    [StartAt(LunarNewYearDayOne)]
    public void ADayThreeQuestIgnoresDaysOneAndTwoAndOnDayNineTheLastTabIsCurrent()
    {
        Stage.AtHome(10);
        Driver.Until(() => LunarNY.IsActive(), "the Lunar New Year run");
        var spendOnDayThree = Array.Find(LunarNY._Quests, record => record.GetConfig()!.type == TaskType.Use_Coins)!;
        // Guards the setup: the steps below make sense only while the coin quest belongs to day 3.
        Assert.Equal(3, spendOnDayThree.GetConfig()!.group);
        TasksManager.UpdateProgressTasks(TaskType.Use_Coins, 150);
        Driver.Now = Driver.Now.AddDays(1);
        TasksManager.UpdateProgressTasks(TaskType.Use_Coins, 150);
        // 300 coins spent over days 1 and 2 leave the day 3 quest at 0.
        Assert.Equal((2, 0), (LunarNY.DayEvent(), spendOnDayThree.process));

        Driver.Now = Driver.Now.AddDays(1);
        TasksManager.UpdateProgressTasks(TaskType.Use_Coins, 150);
        // Only the third day's 150 count, not the 450 spent in all.
        Assert.Equal(150, spendOnDayThree.process);

        // The screen seen on day 3 lays its tabs out again when it is next shown on a later day.
        LunarNY.SetShowPopupStart(true);
        Driver.Tap("LunarNewYearEvent");
        var screen = Driver.Until<LNY_UI_Popup>();
        Assert.Equal(3, screen._ChapterSelected);
        UiPopupManager.Instance.HideAll();
        Driver.Wait(1);
        // Hidden a second time because closing the screen can bring up another popup a moment
        // later.
        UiPopupManager.Instance.HideAll();

        Driver.Now = Driver.Now.AddDays(6);
        Driver.Wait(1);
        Driver.Tap("LunarNewYearEvent");
        Driver.Until(() => screen.IsShow, "the screen again");
        Driver.Wait(1);
        // Day 3 plus six is day 9, beyond the last tab, so the selection stops at 7.
        Assert.Equal((9, 7), (LunarNY.DayEvent(), screen._ChapterSelected));
        Assert.False(Driver.Sees("LNY_UI_Popup/Tab 7/Lock"));
        Assert.Contains("Day 7", Sight.Texts());
    }

    [Fact]
    public void AnInstallMadeBeforeTheWindowJoinsItOnceAtTheEventsLevel()
    {
        using var device = new TestDevice { Clock = DateTimeOffset.Parse("2027-01-20T10:00Z") };
        device.Launch(() =>
        {
            Stage.AtHome(1);
            Driver.Wait(3);
            // Seen at level 1 before the window, this player may still join; the second launch
            // depends on that answer being kept.
            Assert.True(LunarNY.CanJoinEvent());
        });

        // The next launch falls inside the window, six days after its start, and level 7 is
        // reached only there.
        device.Clock = DateTimeOffset.Parse("2027-02-07T10:00Z");
        device.Launch(() =>
        {
            Stage.AtHome(7);
            Driver.Until(() => LunarNY.IsActive(), "the Lunar New Year run");
        });
    }

    [GameTheory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [StartAt("2027-02-05T10:00Z")]
    public void APlayerStillOnTheFirstLevelOnTheCheckInDaySitsTheWindowOut(int level, bool joins)
    {
        Stage.AtHome(level);
        // Gives the event time to decide about joining at the starting level, before the level is
        // raised.
        Driver.Wait(3);
        Assert.Equal(joins, LunarNY.CanJoinEvent());
        PersistentData.SetLevelUp(7);
        Driver.Wait(2.5f);
        // Level 7 opens the run only for the player who could already join: starting from level 1
        // it stays shut, from level 2 it opens.
        Assert.Equal(joins, LunarNY.IsActive());
    }

    /// <summary>
    /// The date lies in Valentine's usual window, so a missing button comes from the zero start
    /// dates. Several levels are tried because an event may depend on the player's level.
    /// </summary>
    [GameTheory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(7)]
    [InlineData(20)]
    [StartAt("2027-02-12T10:00Z")]
    [Remote("VALENTINE_CALENDAR", "{\"startDate\":0}")]
    [Remote("LUNAR_NY_CALENDAR", "{\"startDate\":0}")]
    [Remote("WOMAN_DAY_CALENDAR", "{\"startDate\":0}")]
    public void WithNoWindowConfiguredNoSeasonalButtonShows(int level)
    {
        Stage.AtHome(level);
        Driver.Wait(3);
        Assert.Equal((false, false, false), (Valentine.IsActive(), LunarNY.IsActive(), GameEventManager.womanDayEvent.IsActive()));
        Assert.DoesNotContain(Sight.Buttons(), node => node.Name is "ValentineEvent" or "ValentineSale" or "LunarNewYearEvent" or "LunarNewYearSale"
            or "WomanDay" or "WomanDaySale");
    }
}
