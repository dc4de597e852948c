/*
 * Checks how players are sorted into a UserClass from campaign, level and purchases, and how the
 * hard-core mark follows from scored wins. The class tests set up their player first and then call
 * Classify, which starts the services and lets the decision settle. The skill tests feed levels
 * through Win instead, and one of them restarts the game to read the scores back from Prefs.
 */
namespace Quabble.Tests;

public class SegmentationTests
{
    /// <summary>
    /// A campaign holding "buyers" in any letter case starts as _blended, yet "Buyers and Viewers"
    /// starts as _ads_ads like an empty one. Level matters too: without a purchase, level 9 has
    /// already switched to _blended_ads.
    /// </summary>
    [GameTheory]
    [InlineData("", 1, null, UserClass.IAA, "_start:_ads_ads")]
    [InlineData("", 1, "quabble.pack2", UserClass.Purchase, "_start:_ads_ads _switch:_ads_purchase")]
    [InlineData("Buyers and Viewers", 1, null, UserClass.IAA, "_start:_ads_ads")]
    [InlineData("Spring BUYERS", 8, "quabble.pack2", UserClass.IAP, "_start:_blended")]
    [InlineData("buyers", 9, null, UserClass.IAA, "_start:_blended _switch:_blended_ads")]
    [InlineData("buyers", 9, "quabble.pack2", UserClass.IAP, "_start:_blended")]
    [InlineData("buyers", 9, "quabble.removeadspack", UserClass.Purchase, "_start:_blended _switch:_blended_purchase")]
    public void CampaignLevelAndPurchasesDecideTheClass(string campaign, int level, string? bought, UserClass expected, string reports)
    {
        Settings.Override("attribution.campaign", campaign);
        PersistentData.CurrentLevel.Value = level;
        if (bought != null)
        {
            PersistentData.AddTotalIap(5);
            PersistentData.CheckIapPack(bought);
            SdkBridge.IsPurchaseRemoveAds = true;
        }

        Classify();

        Assert.Equal(expected, UserDiversityManager.User);
        // "_start:_ads_ads" becomes "action_name=_start audience_name=_ads_ads campaign_name=...",
        // so events must match in number, order and parameters.
        Assert.Equal(
            reports.Split(' ').Select(report => $"action_name={report.Replace(":", " audience_name=")} campaign_name={campaign}"),
            ServiceRig.Events("audience_track"));
    }

    [GameFact, Pref("UserClass", "2"), Pref("CurrentLevel", "12")]
    public void ALikelyBuyerMovesOnAtTheFirstLevelChangeAfterTwoDaysWithoutAPurchase()
    {
        Classify();
        Assert.Equal(UserClass.IAP, UserDiversityManager.User);

        // Time alone is not the trigger here: the level change that follows makes the manager look
        // at the class again.
        Driver.Now += TimeSpan.FromDays(3);
        PersistentData.LevelUp();
        Driver.Wait(2);

        Assert.Equal(UserClass.Purchase, UserDiversityManager.User);
    }

    [GameFact, Setting("attribution.available", false)]
    public void WithoutAttributionNoClassIsGiven()
    {
        Classify();
        Driver.Wait(15);

        Assert.Equal(UserClass.None, UserDiversityManager.User);
    }

    [GameFact]
    public void FiveHardWinsMarkAStrugglingPlayerAndFiveEasyOnesClearIt()
    {
        for (var level = 1; level <= 5; level++)
        {
            // Asserted before each win, so the mark must hold through four scored levels and drop
            // only after the fifth.
            Assert.True(UserDiversityManager.IsHardCore());
            Win(level, attempts: 7, boosters: 7);
        }

        Assert.False(UserDiversityManager.IsHardCore());
        for (var level = 6; level <= 10; level++)
            Win(level, attempts: 1, boosters: 0);

        Assert.True(UserDiversityManager.IsHardCore());
        UserDiversityManager.AddReplayLevel(7);
        UserDiversityManager.AddBoosterUsed(7);
        // Level 11 has not been scored yet, so its skill comes from the counts just added: 0.7 +
        // 0.18 = 0.88.
        Assert.Equal(0.7f + 0.3f * 0.6f, UserDiversityManager.GetUserSkill(11), tolerance: 1e-5f);
    }

    [Theory]
    [InlineData(0, float.NaN, true)]
    [InlineData(1, float.NegativeInfinity, false)]
    public void ScoresThatAreNotFiniteSurviveARestart(int boosters, float score, bool isHardCore)
    {
        using var device = new TestDevice();
        device.Launch(() =>
        {
            for (var level = 1; level <= 5; level++)
                Win(level, attempts: 0, boosters);
        });

        var stored = "";
        device.Launch(() =>
        {
            Assert.Equal(isHardCore, UserDiversityManager.IsHardCore());
            stored = Prefs.GetString("SkillScoresLv");
        });

        // NaN matches NaN here because the comparison uses Equals, not the == operator.
        Assert.Equal(Enumerable.Repeat(score, 5), Json.Read<float[]>(stored));
    }

    private static void Classify()
    {
        new UserDiversityManager().Init(0);
        ServiceRig.Start();
        Driver.Wait(2);
    }

    /// <summary>
    /// The counts go in before SetSkillScoreInLv, which turns them into the level's score.
    /// </summary>
    private static void Win(int level, int attempts, int boosters)
    {
        UserDiversityManager.AddReplayLevel(attempts);
        UserDiversityManager.AddBoosterUsed(boosters);
        UserDiversityManager.SetSkillScoreInLv(level);
    }
}
