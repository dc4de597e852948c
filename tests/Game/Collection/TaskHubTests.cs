/*
 * Checks which task reports the game sends while levels are won or lost, boosters used, coins
 * spent and the home screen opened. Each test brings the game to a state through Stage and
 * Playing, registers a TaskLog with TaskReceivers.All, acts, and compares the strings the log
 * gathered. Where the log is registered matters: before the stage is set it also hears the reports
 * of the start, after it only those of the action. The last test looks at the asset behind each
 * task kind instead.
 */
namespace Quabble.Tests;

public sealed class TaskHubTests
{
    [GameFact]
    public void AWonLevelReportsItsKindsFromItsLastStepAndTheDayFromItsFirstWin()
    {
        var heard = TaskLog.Listen();
        Stage.InLevel(5);
        EventUserBoosterIngame.Trigger(eBoosterType.Hammer);
        Playing.UntilPlaying(step: 1);
        Stage.ClearBoard();
        Playing.UntilPlaying(step: 2);
        EventUserBoosterIngame.Trigger(eBoosterType.Lightning);
        // Drops the reports of the launch, of the first step and of the lightning's own use, so
        // that only what the win itself reports is left to compare.
        heard.Clear();
        Stage.ClearBoard();
        Driver.Until<UiMenu>();

        // The hammer in the first step counts for nothing; the lightning in the last is an item, not a booster.
        Assert.True(LevelManager.IsHardLevel(5));
        // The list is compared whole and in order, so a missing kind is asserted too:
        // Complete_Levels_Not_Use_Item is absent after the lightning and turns up in the next win,
        // which uses nothing.
        Assert.Equal(
        [
            "+Complete_First_Level 1", "+Complete_Levels 1", "+Complete_Levels_Master 1", "+Complete_Levels_Flash 1",
            "+Complete_Levels_Not_Use_Booster 1", "+Complete_Levels_Difficult_Not_Use_Item 1", "+Complete_Levels_Difficult 1",
            "+Complete_Levels_Difficult_First_Game 1", "+Login_And_Play 1", "+Complete_Level_Without_Lose 1",
        ], heard.Plays);

        heard.Clear();
        UiPopupManager.Instance.HideAll();
        GameController.Instance.PlayNormalLevel();
        Playing.WinLevel();
        // Login_And_Play came with the day's first win, so a second win on the same day must not
        // bring it again.
        Assert.DoesNotContain("+Login_And_Play 1", heard.Plays);
        Assert.Contains("+Complete_Levels_Not_Use_Item 1", heard.Plays);
    }

    [GameFact]
    public void LevelOneAndALevelLostFirstLeaveOutTheirConditions()
    {
        var heard = TaskLog.Listen();
        Stage.InLevel(1);
        Playing.WinLevel();
        // The shared part "Not_Use" catches the booster and item kinds, and the difficult variant,
        // in one check.
        Assert.DoesNotContain(heard.Plays, report => report.Contains("Not_Use"));

        heard.Clear();
        EventLoseLevel.Trigger(2, 1);
        LevelManager.SetLevelLose(2);
        // A loss sets Complete_Levels_Master to 0 where a win adds 1, so the loss undoes what
        // earlier wins had added.
        Assert.Equal(["=Complete_Levels_Master 0", "+Fail_Game 1"], heard.Plays);

        UiPopupManager.Instance.HideAll();
        GameController.Instance.PlayNormalLevel();
        Playing.WinLevel();
        // Level 2 is won here, but its earlier loss still costs it this report.
        Assert.DoesNotContain("+Complete_Level_Without_Lose 1", heard.Plays);
    }

    /// <summary>
    /// Each row pairs a booster with the second report it causes; null stands for a booster that is
    /// reported only in the general count.
    /// </summary>
    [GameTheory]
    [InlineData(eBoosterType.Replay, "Use_Undo_Replay")]
    [InlineData(eBoosterType.Undo, "Use_Undo_Replay")]
    [InlineData(eBoosterType.UnScrew, "Use_Unscrew_Hammer_Lighting")]
    [InlineData(eBoosterType.Hammer, "Use_Unscrew_Hammer_Lighting")]
    [InlineData(eBoosterType.Lightning, "Use_Unscrew_Hammer_Lighting")]
    [InlineData(eBoosterType.UnlockHole, null)]
    [InlineData(eBoosterType.ExtraTime, null)]
    public void ABoosterUsedCountsAsABoosterAndByItsFamily(eBoosterType booster, string? family)
    {
        // The home screen comes first and the log second, so the reports of the start stay out of
        // the exact comparison below.
        Stage.AtHome(12);
        var heard = TaskLog.Listen();
        EventUserBoosterIngame.Trigger(booster);
        Assert.Equal(family is null ? ["+Use_Boosters 1"] : ["+Use_Boosters 1", $"+{family} 1"], heard.Plays);
    }

    [GameFact]
    public void TheStartSetsWhatThePlayerHasAlreadyDone()
    {
        var heard = TaskLog.Listen();
        // Standing at level 25 means 24 levels are completed, hence the 24 expected below; a
        // chapter counts as passed when its level is below 25.
        Stage.AtHome(25);
        var passed = ChapterConfigs.Instance.chapter.Where(chapter => chapter.level < 25).Select(chapter => $"=Chapter_Explorer 1 #{chapter.id}");
        // The start reports the levels, then one line for each passed chapter, then the avatars.
        // With three passed chapters, for example, the first 2 + 3 = 5 reports are compared.
        Assert.Equal(
            ["=Complete_First_Level 24", .. passed, $"=Collect_Avatars {ProfileManager.GetNumberAvatarUnlock()}"],
            heard.All.Take(2 + passed.Count()));

        heard.Clear();
        // 125 seconds hold two full minutes and five seconds to spare, so exactly two reports of
        // one minute are due.
        Driver.Wait(125);
        Assert.Equal(2, heard.All.Count(report => report == "+Play_In_Time 1"));
    }

    [GameFact]
    public void CoinsSpentAndBoostersGainedAreReportedBesideTheBalances()
    {
        Stage.AtHome(12, coins: 500);
        var heard = TaskLog.Listen();
        PersistentData.AddCoin(-120, eSourceType.GameReward, "test");
        PersistentData.AddCoin(80, eSourceType.GameReward, "test");
        PersistentData.AddBoosterAmount(eBoosterType.Hammer, 2, "test");
        PersistentData.AddBoosterAmount(eBoosterType.Hammer, 1, "test", isTutorial: true);
        PersistentData.AddBoosterAmount(eBoosterType.Hammer, -1, "test");
        // Spending 120 is reported as a positive amount. The 80 coins gained, the tutorial's
        // hammer and the hammer taken away report nothing, which the exact list proves.
        Assert.Equal(["+Use_Coins 120", "+Collect_Boosters 2"], heard.All);
    }

    [GameFact]
    public void TheCoinBagAndANewChapterReportFromTheHomeScreen()
    {
        int chapterEnd = ChapterConfigs.Instance.chapter[1].level;
        Stage.InLevel(chapterEnd);
        var heard = TaskLog.Listen();
        CoinBagController.Instance.IncreaseCoin();
        // Read after the increase and before the win, because the report must carry the amount
        // that the bag holds at this point.
        int bag = CoinBagController.Coins;
        Playing.WinLevel();
        Driver.Tap("Continue");
        // The chapter's report comes only after Continue has led away from the won level, so the
        // test waits for it instead of checking at once.
        Driver.Until(() => heard.All.Any(report => report.StartsWith("+Chapter_Explorer")), "the new chapter's report", seconds: 60);
        Assert.Contains($"+Collect_Coin {bag}", heard.All);
        Assert.Contains($"+Chapter_Explorer 1 #{ChapterConfigs.Instance.chapter[1].id}", heard.All);
    }

    [GameFact]
    public void GoingToATaskOpensTheSkinShopOnlyOnceItIsUnlockedAndElseStartsTheLevel()
    {
        Stage.AtHome(3);
        string? toast = null;
        EventNotification.Register((key, _) => toast = key);
        TasksManager.GoTask(TaskType.Unlock_Skin_Shop_By_Ads, "test");
        // At level 3 the kind with ads is refused: a notification appears and the game stays in
        // the menu. The kind without ads, tried next at the same level, starts play.
        Assert.Equal("Notification.NotUnlockYet", toast);
        Assert.Equal(UIController.UIState.Menu, UIController.Instance.currentState);

        TasksManager.GoTask(TaskType.Unlock_Skin_Shop, "test");
        Driver.Until(() => GameplayController.Instance.IsPlaying, "the level to start");
    }

    [Fact]
    public void EveryKindHasAnAssetWithAnIconAndAText()
    {
        using var device = new TestDevice();
        device.Launch(() =>
        {
            // Walks the enum itself, so a newly added kind without an asset, icon or text fails
            // here; the messages name the kind because the loop ends at its first failure.
            foreach (var type in Enum.GetValues<TaskType>())
            {
                var asset = TaskAsset.GetTaskAsset(type);
                Assert.True(asset is not null, $"{type} has no asset");
                Assert.True(Resources.Exists($"art/{asset.icon}.svg"), $"{type}'s icon");
                Assert.True(Localization.Has(asset.des), $"{type}'s text");
            }
        });
    }

    /// <summary>Takes every report that the hub passes on, as "+kind value" for an addition and "=kind value" for a setting.</summary>
    private sealed class TaskLog : ITaskReceiver
    {
        public List<string> All { get; } = [];

        /// <summary>The reports of play, without the minutes of play that the clock adds.</summary>
        public List<string> Plays => [.. All.Where(report => !report.StartsWith("+Play_In_Time"))];

        public static TaskLog Listen()
        {
            var log = new TaskLog();
            // The registered function hands back the same log on each call, so all reports gather
            // in one list.
            TaskReceivers.All.Add(() => log);
            return log;
        }

        /// <summary>
        /// Empties the list but leaves the log registered, so later reports are still heard.
        /// </summary>
        public void Clear() => All.Clear();

        public void UpdateProgress(TaskType type, int value, int id) => All.Add(Format('+', type, value, id));

        public void SetProgress(TaskType type, int value, int id) => All.Add(Format('=', type, value, id));

        /// <summary>
        /// An id of -1 means that the report has none and is left out: "+Use_Coins 120" as against
        /// "=Chapter_Explorer 1 #3".
        /// </summary>
        private static string Format(char how, TaskType type, int value, int id) => $"{how}{type} {value}" + (id == -1 ? "" : $" #{id}");
    }
}
