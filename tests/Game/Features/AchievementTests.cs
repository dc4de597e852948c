/*
 * Follows achievements from reported task progress to claimed rewards, through the manager, the
 * popup, the banner and the cloud copy. Loaded brings up the home screen, waits for the
 * achievement list and begins to collect finish signals in a shared list; Report then feeds in
 * progress, and Find fetches a record by its id. The order matters, because reports made before
 * the list has loaded are dropped.
 */
using System.Reflection;

namespace Quabble.Tests;

public sealed class AchievementTests : IDisposable
{
    // Achievement 1 counts won levels; with the balance test on, its milestones are 3, 10, 30, 60 and 120.
    private const int WinLevels = 1;
    private const int WinStreak = 4;
    private const string Popup = "Progress_Rewards_UI_Popup";

    /// <summary>
    /// Stands in for the cloud service. xUnit makes a new instance of the class for each test, so
    /// the server and the list of signals start fresh and Dispose closes the server.
    /// </summary>
    private readonly LoopbackServer server = new();
    /// <summary>
    /// Holds one entry for each finish signal, so its count shows both missing signals and repeated
    /// ones.
    /// </summary>
    private readonly List<AchievementData> finished = [];

    public void Dispose() => server.Dispose();

    [GameFact]
    public void ProgressRunsOnAcrossMilestonesEachClaimedOnceUpToTheLast()
    {
        var record = Loaded(WinLevels);
        Report(TaskType.Complete_Levels, 2);
        Assert.Equal((2, false, 0), (record.process, record.CanClaim(), finished.Count));

        Report(TaskType.Complete_Levels, 10);
        // 2 + 10 passes the targets 3 and 10 in one report, yet raises a single signal, since the
        // record only becomes claimable once.
        Assert.Equal((12, true, 1), (record.process, record.CanClaim(), finished.Count));
        Report(TaskType.Complete_Levels, 1000);
        // Progress stops at the last target. The signal count stays at 1 because the record was
        // already claimable.
        Assert.Equal((120, 1), (record.process, finished.Count));

        int claims = 0;
        for (; record.CanClaim(); claims++)
            record.ClaimTask();
        // After the last claim the current milestone remains the last one and does not become
        // null.
        Assert.Equal((5, true, 120), (claims, record.CompletedTask(), record.GetCurrentMilestone()!.targetNumber));

        Report(TaskType.Complete_Levels, 5);
        Assert.Equal((120, false), (record.process, record.CanClaim()));
        // Compares the stored text itself, so a renamed or reordered field shows up here before it
        // can break players' saved records.
        Assert.Equal("{\"id\":1,\"process\":120,\"numberClaimed\":5}", Prefs.GetRaw("ACH_1"));
    }

    /// <summary>
    /// With a first target of 3, a record at 4 is claimable, so a report of 1 or 0 lowers it only
    /// to 3, while one at 2 can fall to 0. A report of 99 stops at the last target, 15. A signal
    /// comes only when the report itself makes the record claimable, so 4 to 9 raises none.
    /// </summary>
    [GameTheory]
    [InlineData(2, 0, 0, 0)]
    [InlineData(4, 1, 3, 0)]
    [InlineData(4, 0, 3, 0)]
    [InlineData(4, 9, 9, 0)]
    [InlineData(2, 5, 5, 1)]
    [InlineData(2, 99, 15, 1)]
    public void ASettingReportSetsTheProgressButNeverBelowTheTargetOfAClaimableRecord(int before, int set, int after, int signals)
    {
        // The streak's milestones are 3, 5, 8 and 15.
        var record = Loaded(WinStreak);
        // Sets the starting point without a signal: going to 4 passes the target of 3, yet the
        // cases starting there expect none.
        record.SetProcess(before);
        TasksManager.SetProgressTasks(TaskType.Complete_Levels_Master, set, -1);
        Assert.Equal((after, signals), (record.process, finished.Count));
    }

    [GameFact]
    public void AChapterIsExploredByItsOwnAchievementAloneWhichNamesIt()
    {
        Loaded(WinLevels);
        // The last argument names the chapter, and only the achievement for that chapter moves.
        Report(TaskType.Chapter_Explorer, 1, 3);
        var reached = Assert.Single(finished);
        Assert.Equal((15, "Reach Cactus Canyon"), (reached.id, reached.GetDesAchievement()));
        Assert.Equal("Win 3 levels", Find(WinLevels).GetDesAchievement());
    }

    [GameFact]
    [Pref("ACH_1", "{\"id\":1,\"process\":\"lots\"")]
    public void ReportsBeforeTheListHasLoadedAreDroppedAndADamagedRecordStartsAgain()
    {
        // Starts the game by hand and not through Loaded, because the first report has to arrive
        // before the list is there.
        PersistentData.SetLevelUp(20);
        Stage.TakeTodaysDailyReward();
        Driver.Launch();
        // The manager exists before its records do, and the report of 50 falls into that gap.
        Driver.Until(() => AchievementManager.Instance != null, "the achievements");
        AchievementManager.onFinishAchievement += finished.Add;
        Report(TaskType.Complete_Levels, 50);
        Driver.Wait(2.1f);
        // Progress 0 shows two things: the 50 were dropped, and the unreadable record was replaced
        // by a new one. The other achievements load all the same, 18 in total.
        Assert.Equal((0, 18), (Find(WinLevels).process, AchievementManager.Instance!.GetNumberAchievement()));
        Assert.Contains(Logged.Warnings, line => line.Contains("'ACH_1'"));
        Report(TaskType.Complete_Levels, 3);
        Assert.Equal((3, WinLevels), (Find(WinLevels).process, Assert.Single(finished).id));
    }

    [GameFact]
    [Remote("TEST_BALANCE", false)]
    public void WithTheBalanceTestOffTheLiveMilestonesCount()
    {
        var record = Loaded(WinLevels);
        Report(TaskType.Complete_Levels, 4);
        // Four wins would be enough for the test's first target of 3, but the live list begins at
        // 5 and ends at 200.
        Assert.Equal((false, 5, 200), (record.CanClaim(), record.GetCurrentMilestone()!.targetNumber, record.GetConfig()!.Milestones[^1].targetNumber));
    }

    [GameFact]
    public void AReachedAchievementShowsItsBannerAndADotAndTheBannerLeadsToItsTab()
    {
        Loaded(WinLevels);
        // Checked first, so that the dot seen later must come from the achievement.
        Assert.False(Driver.Sees("DailyReward/RedDot"));

        Report(TaskType.Complete_Levels, 3);
        var banner = Driver.Until<NoticeAchievement>();
        Assert.Equal(WinLevels, banner.Shown?.id);
        Assert.True(Scene.Find<DailyRewardNotification>()!.notiGroup.ActiveSelf);

        Driver.Tap("NoticeAchievement/Go");
        Driver.Until(Popup);
        Assert.Equal(TypePopup.Achievement, Progress_Rewards_UI_Popup.gInstance._PopupType);
        Driver.Wait(0.5f);
        Assert.True(Driver.Sees($"{Popup}/ACH.Tab/RedDot"));
        // The banner has to leave by itself even though its button has already been used.
        Driver.Until(() => !banner.Node.ActiveSelf, "the banner to leave", 8);
    }

    [GameFact]
    public void ClaimingEveryMilestoneHidesTheButtonAndDimsTheCellAndAGoButtonStartsTheLevel()
    {
        Loaded(WinLevels);
        Report(TaskType.Complete_Levels, 120);
        int coins = PersistentData.GetCoin();
        Progress_Rewards_UI_Popup.gInstance.ShowPopup(TypePopup.Achievement);
        Driver.Wait(1);

        // The claimable achievement is sorted to the top, so row 0 is the one with 120 won levels.
        var cell = (Achievement_UI_Item)Progress_Rewards_UI_Popup.gInstance.AchievementView.List.RowAt(0)!;
        // There is one claim for each of the five milestones, and the button comes back in the
        // same row until the last is taken.
        for (int claim = 0; claim < 5; claim++)
        {
            Driver.Tap("Achievement 0/Claim");
            Driver.Wait(0.6f);
        }

        // The row still holds the same achievement after its last claim, so the open list is not
        // sorted again under the player's finger.
        Assert.Equal((WinLevels, true, 0.7f), (cell.m_AchivementData!.id, cell.m_AchivementData.CompletedTask(), cell.Node.Opacity));
        Assert.False(Driver.Sees("Achievement 0/Claim"));
        // Only coin rewards are added up, as the others do not change the coin balance.
        int paid = Find(WinLevels).GetConfig()!.Milestones.Where(milestone => milestone.reward.prizeType == eGameReward.Coin).Sum(milestone => milestone.reward.amount);
        Driver.Wait(2);
        Assert.Equal(coins + paid, PersistentData.GetCoin());

        // The second row has nothing to claim, so the same button takes the player to a level.
        Driver.Tap("Achievement 1/Claim");
        Driver.Until(() => GameplayController.Instance.IsPlaying, "the level to start");
    }

    [GameFact]
    public void TheListShowsTheClaimableFirstThenThoseUnderWayThenTheCompletedEachByItsNumber()
    {
        var won = Loaded(WinLevels);
        Report(TaskType.Complete_Levels, 120);
        while (won.CanClaim())
            won.ClaimTask();
        Find(WinStreak).SetProcess(3);

        var manager = AchievementManager.Instance!;
        manager.SortAchievements();
        // Each record becomes a pair of group and id: 0 for claimable, 1 for under way, 2 for
        // completed. Sorting the pairs gives the wanted order, and equal sequences mean the
        // manager already had it.
        var order = manager.Achievements.Select(record => (record.CanClaim() ? 0 : record.CompletedTask() ? 2 : 1, record.id)).ToArray();
        Assert.Equal([.. order.Order()], order);
        // Makes sure that the claimable and completed groups are not empty, or the order would
        // prove little.
        Assert.Contains((0, WinStreak), order);
        Assert.Contains((2, WinLevels), order);
    }

    [GameFact]
    public void TheHomeScreenAtRestMakesThePopupAheadSoThatOpeningItMakesNoRows()
    {
        Loaded(WinLevels);
        Driver.Until(() => Progress_Rewards_UI_Popup.IsExist, "the popup to be made ahead", 5);
        var popup = Progress_Rewards_UI_Popup.gInstance;
        int rows = popup.AchievementView.List.Content.Children.Count;
        Assert.True(rows > 0 && !popup.IsShow && !Driver.Sees(Popup), "The popup is not made ahead, hidden, with its rows.");

        Driver.Tap("DailyReward");
        Driver.Until(Popup);
        // An unchanged number of rows shows that the tap only revealed what had already been
        // built.
        Assert.Equal(rows, popup.AchievementView.List.Content.Children.Count);
        Driver.Wait(0.5f);
        Assert.True(Driver.Sees("Achievement 0/Claim"));
    }

    [GameFact]
    [Remote("TEST_SAVE_LOAD_DATA", true)]
    [Pref("ACH_1", "{\"id\":1,\"process\":100,\"numberClaimed\":0}")]
    public void ClaimedMilestonesTravelInTheCloudCopyAndComeBackOnARestore()
    {
        Settings.Override("cloud.baseUrl", $"{server.Url}/data/");
        // The cloud copy claims two milestones of achievement 1 and also names an id, 99, that the
        // game does not have. Uploads are answered with their own body.
        server.Answer = request => request.Method == "GET"
            ? (200, """{"Level":40,"Coin":10,"Achievements":[{"key":1,"value":2},{"key":99,"value":3}]}""")
            : (200, request.Body);
        PersistentData.SetLevelUp(30);
        SupriseGift_Core.Received();
        Stage.TakeTodaysDailyReward();
        Driver.Boot();
        LoopbackServer.StepUntil(() => SaveLoadDataFrServer.Instance?.GetUserData() != null);
        // Choosing the server's copy replaces the local record, which has progress 100 and no
        // claims, and loads the game again.
        SaveLoadDataFrServer.Instance!.SelectDataServer();
        LoopbackServer.StepUntil(() => server.Requests.Any(request => request.Method == "POST"));
        Driver.Until<LoadUIAsync>();
        Driver.Until(() => LoadUIAsync.gInstance == null, "the game to load again");

        var record = Find(WinLevels);
        // The cloud keeps only the number of claims, so the progress is rebuilt from it: two
        // claims mean the second target, 10, was reached.
        Assert.Equal((2, 10), (record.numberClaimed, record.process));
        var sent = Json.Read<UserData>(server.Requests.Last(request => request.Method == "POST").Body)!;
        // The upload holds neither the unknown id 99 nor achievements without a claim.
        Assert.Equal([(1, 2)], sent.Achievements!.Select(pair => (pair.key, pair.value)));

        // The screens of the scene before the reload have let go of the signals that outlive them.
        Driver.Until(() => Scene.Find<UiMenu>() is { IsShow: true, IsBusy: false }, "the game to come back");
        Progress_Rewards_UI_Popup.gInstance.ShowPopup(TypePopup.Achievement);
        foreach (var owner in (Type[])[typeof(AchievementManager), typeof(DailyRewardManager), typeof(PersistentData), typeof(GameUtilities),
            typeof(UIController), typeof(SaveLoadDataFrServer)])
            AssertNoDestroyedListeners(owner);
        // 10 + 30 makes 40, which passes the third target of 30, so the banner must come from the
        // restored record and not from its old progress.
        Report(TaskType.Complete_Levels, 30);
        Assert.Equal(WinLevels, Driver.Until<NoticeAchievement>().Shown?.id);
        Assert.Empty(Logged.Errors);
    }

    /// <summary>
    /// A static event outlives the scene, so a screen that does not unsubscribe would still be
    /// called after its destruction. C# keeps such an event in a private static delegate field,
    /// which is why reflection is used to find them.
    /// </summary>
    private static void AssertNoDestroyedListeners(Type owner)
    {
        var events = owner.GetFields(BindingFlags.NonPublic | BindingFlags.Static).Where(field => typeof(Delegate).IsAssignableFrom(field.FieldType));
        foreach (var field in events)
        {
            // An event without listeners is null and gives an empty list. Handlers whose target is
            // not a Component pass unchecked.
            foreach (var handler in (field.GetValue(null) as Delegate)?.GetInvocationList() ?? [])
                Assert.False(handler.Target is Component listener && listener.Alive() is null, $"{owner.Name}.{field.Name} still calls a destroyed {handler.Target}");
        }
    }

    /// <summary>
    /// The id of -1 is for tasks that are not tied to one thing, such as won levels; the chapter
    /// test passes its own.
    /// </summary>
    private static void Report(TaskType type, int value, int id = -1) => TasksManager.UpdateProgressTasks(type, value, id);

    /// <summary>
    /// Single throws when the id is missing or appears twice, so a broken list fails here at once.
    /// </summary>
    private static AchievementData Find(int id) => AchievementManager.Instance!.Achievements.Single(record => record.id == id);

    /// <summary>The home screen at a level where the daily reward is taken, once the achievements have loaded.</summary>
    private AchievementData Loaded(int id)
    {
        Stage.AtHome(20);
        // The records load a little after the home screen, and a report made before then would be
        // lost.
        Driver.Wait(2.1f);
        // Subscribed only after loading, so the list holds just the signals that the test itself
        // causes.
        AchievementManager.onFinishAchievement += finished.Add;
        return Find(id);
    }
}
