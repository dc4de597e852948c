/*
 * Tests the quest, chest and sale rules shared by the seasonal events, with Lunar New Year as the
 * example. The quest and chest tests run a table of steps against one open run, so each row builds
 * on the progress, tokens and chests left by the rows above it. Reordering rows changes their
 * expected results. Rewards are checked through OwedRewards, where they stand once granted.
 */
namespace Quabble.Tests;

public sealed class SeasonalQuestRulesTests
{
    // The shipped Lunar New Year: its first day's quests are 2 levels won for 10 tokens and a first win of the day for 5; its chests
    // ask 15, 35, 60 ... tokens.
    private const string LunarNewYearDayOne = "2027-02-01T10:00Z";

    private static LunarNYEventManager LunarNY => GameEventManager.lunarNYEvent;

    [GameFact]
    [StartAt(LunarNewYearDayOne)]
    public void AQuestIsClaimedOnceItsTaskIsDoneAndOnlyOnceForItsTokens()
    {
        OpenRun();
        var cases = new (TaskType Report, int Quest, int? Tokens, int RunTokens)[]
        {
            (TaskType.Complete_First_Level, 0, null, 0),
            (TaskType.Complete_Levels, 0, null, 0),
            (TaskType.Complete_Levels, 0, 10, 10),
            (TaskType.Complete_Levels, 0, null, 10),
            (TaskType.Login_And_Play, 1, 5, 15),
        };
        var quests = LunarNY.Quests(1);
        // Each row reports one unit and then claims. The first report is of another task type, the
        // second makes 1 of 2, the third 2 of 2 and pays 10, the fourth finds the quest claimed,
        // and the last pays 5 for a total of 15.
        foreach (var (report, quest, tokens, runTokens) in cases)
        {
            TasksManager.UpdateProgressTasks(report, 1);
            var claim = SeasonalQuestRules.ClaimQuest(LunarNY, quests[quest]);
            // The row's own values stand on both sides so that a failure message shows which case
            // broke.
            Assert.Equal((report, quest, tokens, runTokens), (report, quest, claim?.Tokens, LunarNY.GetToken()));
            Assert.Equal(claim is not null || quests[quest].CompletedTask(), quests[quest].CompletedTask());
        }
    }

    [GameFact]
    [StartAt(LunarNewYearDayOne)]
    public void ChestsOpenOneACallInOrderOnceTheRunsTokensReachThemAndTheirRewardsAreOwed()
    {
        OpenRun();
        var chests = LunarNY.Config!.chests;
        // Tokens add up over the rows: 14 opens nothing, 15 opens chest 0, 55 opens chest 1 and 60
        // opens chest 2. The rows adding 0 show that a chest does not open twice.
        var cases = new (int Tokens, int? Opened)[] { (14, null), (1, 0), (0, null), (40, 1), (0, null), (5, 2), (0, null) };
        int owed = 0;
        foreach (var (tokens, opened) in cases)
        {
            LunarNY.AddToken(tokens);
            var opening = SeasonalQuestRules.OpenDueChest(LunarNY);
            Assert.Equal((LunarNY.GetToken(), opened), (LunarNY.GetToken(), opening?.Index));
            // Nothing is settled between rows, so the expected count is a running total.
            owed += opening is null ? 0 : chests[opening.Index].rewards.Length;
            Assert.Equal(owed, OwedRewards.All.Count);
            Assert.Equal(opening is null ? 0 : chests[opening.Index].id - 1, opening?.Picture ?? 0);
        }

        Assert.Equal(3, LunarNY.GetIndexChest());
    }

    [GameFact]
    public void ASalePackIsOwedWholeTheMomentItIsPaidFor()
    {
        var pack = LunarNY.Config!.pack2!;
        var owed = SeasonalQuestRules.BuySalePack(pack.rewards_2);
        Assert.Equal(pack.rewards_2.Select(Goods), owed.Select(Goods));
        Assert.Equal(owed, OwedRewards.All);
    }

    private static void OpenRun()
    {
        Stage.AtHome(10);
        // Popups are hidden only once the run is active, because its start can open one.
        Driver.Until(() => LunarNY.IsActive(), "the Lunar New Year run");
        UiPopupManager.Instance.HideAll();
    }

    private static (eGameReward, int) Goods(QGameReward reward) => (reward.prizeType, reward.amount);
}
