/*
 * Tests the seven-day reward calendar, from the counting of days to the claims, the doubling by an
 * ad and the red dots. Tests of restarts launch one TestDevice several times and carry values out
 * of each launch in local variables; the others stay in one game and move Driver.Now.
 * DailyRewardManager.Check moves the day on, and the popup shows that day as todayReward. The
 * claims are then compared with the amounts in that day's own config, so the tests do not repeat
 * its numbers.
 */
namespace Quabble.Tests;

public sealed class DailyRewardTests
{
    private const string Popup = "Progress_Rewards_UI_Popup";

    /// <summary>
    /// Reads gInstance at each use, so no view is held over from one launch to the next.
    /// </summary>
    private static DailyReward_UI_Popup Calendar => Progress_Rewards_UI_Popup.gInstance.DailyRewardView;

    [Fact]
    public void ARestartOpensTheCalendarOnceADayAndItsDaysComeRoundAfterSeven()
    {
        using var device = new TestDevice();
        int day = 0;
        bool isOpen = false;
        device.Launch(() =>
        {
            PersistentData.SetLevelUp(3);
            SupriseGift_Core.Received();
            Driver.Boot();
            Driver.Until(Popup);
            // A day of 0 means that the calendar had no reward for today, which fails the check
            // after the launch.
            day = Calendar.todayReward?.Config.day ?? 0;
            Driver.Tap($"{Popup}/Claim");
            Driver.Wait(1);
            // False is the wanted result: the plain claim is gone and the doubled one is still on
            // offer.
            isOpen = Driver.Sees($"{Popup}/Claim") || !Driver.Sees($"{Popup}/ClaimDouble");
        });
        Assert.Equal((1, false), (day, isOpen));

        device.Launch(() =>
        {
            Driver.Boot();
            Driver.Wait(4);
            isOpen = Driver.Sees(Popup);
        });
        Assert.False(isOpen, "the calendar opened twice on one day");

        var days = new List<int>();
        // No reward is claimed in this loop, so it is the date alone that moves the calendar on,
        // from day 2 to day 7 and round to day 1.
        for (int launch = 0; launch < 7; launch++)
        {
            // Nine in the morning of the next date, so that each launch falls on a new calendar
            // day.
            device.Clock = device.Clock.Date.AddDays(1).AddHours(9);
            device.Launch(() =>
            {
                Driver.Boot();
                Driver.Until(Popup);
                day = Calendar.todayReward?.Config.day ?? 0;
            });
            days.Add(day);
        }

        Assert.Equal([2, 3, 4, 5, 6, 7, 1], days);
    }

    [GameFact]
    public void TheCalendarMovesOnOnlyOnALaterCalendarDayAndByOneDayHoweverLongThePlayerWasAway()
    {
        PersistentData.SetLevelUp(3);
        DailyRewardManager.Check();
        DailyRewardManager.ClaimRewardFree();
        Assert.Equal(1, DailyRewardManager.GetDayCount());

        // A clock set back must neither change the day nor give the claim back.
        Driver.Now -= TimeSpan.FromDays(2);
        DailyRewardManager.Check();
        Assert.Equal((1, true), (DailyRewardManager.GetDayCount(), DailyRewardManager.IsClaimReward()));

        // This lands four days after the claim, yet the count goes only from 1 to 2. The second
        // Check on the same day must add nothing.
        Driver.Now += TimeSpan.FromDays(6);
        DailyRewardManager.Check();
        DailyRewardManager.Check();
        Assert.Equal((2, false), (DailyRewardManager.GetDayCount(), DailyRewardManager.IsClaimReward()));
    }

    [GameTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnAdDoublesTheDaysRewardWhetherTheNormalClaimCameFirstOrNot(bool normalFirst)
    {
        Stage.AtHome(12);
        Driver.Wait(2);
        ReturnTomorrow();
        AdViewer.WaitUntilLoaded();
        // Read after the clock has moved and the calendar is open, so only the claims below count
        // towards the difference.
        int coins = PersistentData.GetCoin();
        // Single makes the test fail if the day does not hold exactly one coin reward.
        int dayCoins = Calendar.todayReward!.Config.rewards.Single(reward => reward.prizeType == eGameReward.Coin).amount;

        if (normalFirst)
        {
            Driver.Tap($"{Popup}/Claim");
            Driver.Wait(1);
            Assert.Equal(coins + dayCoins, PersistentData.GetCoin());
            // With the ad still to come, the day stays Current after the plain claim; it turns
            // Collected once the ad has paid.
            Assert.Equal(DailyReward_UI_Item.State.Current, Calendar.todayReward.Shown);
        }

        Driver.Tap($"{Popup}/ClaimDouble");
        AdViewer.Watch();
        Driver.Wait(2);
        // Both routes must end at twice the day's coins: the plain amount followed by the ad's, or
        // the doubled amount at once.
        Assert.Equal(coins + 2 * dayCoins, PersistentData.GetCoin());
        Assert.Equal(DailyReward_UI_Item.State.Collected, Calendar.todayReward.Shown);
        Assert.False(Driver.Sees($"{Popup}/Claim") || Driver.Sees($"{Popup}/ClaimDouble"));
        Assert.False(Driver.Sees($"{Popup}/DailyReward.Tab/RedDot"));

        // As the game has always counted them: the plain claim and the ad's second payment are each a daily reward claimed.
        int dailyRewardsAchievement = 11;
        Assert.Equal(normalFirst ? 2 : 0, AchievementManager.Instance!.Achievements.Single(record => record.id == dailyRewardsAchievement).process);
    }

    [Fact]
    public void AGameKilledBetweenTheClaimAndTheFlightsPaysTheDayOnce()
    {
        using var device = new TestDevice();
        // Starts the device with a stored day count of 1, so that the calendar does not open on
        // its first day.
        device.SetPref("DailyRewardDayCount", 1);
        int undos = 0;
        int coins = 0;
        device.LaunchAndKill(() =>
        {
            PersistentData.SetLevelUp(12);
            SupriseGift_Core.Received();
            Stage.IntroducePiggyBank();
            Driver.Boot();
            Driver.Until(Popup);
            var rewards = Calendar.todayReward!.Config.rewards;
            // The expected totals are worked out before the claim, while the balances are
            // untouched, and compared in the next launch. The day shown must hold exactly one Undo
            // and one Coin reward.
            undos = PersistentData.GetBoosterAmount(eBoosterType.Undo) + rewards.Single(reward => reward.prizeType == eGameReward.Undo).amount;
            coins = PersistentData.GetCoin() + rewards.Single(reward => reward.prizeType == eGameReward.Coin).amount;
            Driver.Tap($"{Popup}/Claim");
            // Two steps let the tap take effect but leave the rewards in flight when the game is
            // killed.
            Driver.Step(2);
        });
        device.Launch(() =>
        {
            Driver.Boot();
            Driver.Wait(3);
            // The claim itself was stored, so the calendar does not open again, and the totals
            // below show the rewards paid once.
            Assert.False(Driver.Sees(Popup));
            Assert.Equal((undos, coins), (PersistentData.GetBoosterAmount(eBoosterType.Undo), PersistentData.GetCoin()));
        });
    }

    [GameFact]
    public void EveryShippedClassOfPlayerMayDoubleTheDailyReward()
    {
        Stage.AtHome(3);
        // The scripts are checked only after the fetch, so that the remote values are the ones
        // tested.
        Driver.Until(() => RemoteConfigControl.Instance.isDataFetched, "the remote values");
        Assert.All([RemoteConfigControl.UserAdsScript, RemoteConfigControl.UserIAPScript, RemoteConfigControl.UserPurchaseScript],
            script => Assert.True(script.rewardAds.IsValid(3, 0)));
    }

    [GameTheory]
    [InlineData("no ads for the class")]
    [InlineData("cooldown")]
    public void TheDotGoesOutOnceTheNormalClaimIsTakenIfTheDoubledOneCannotBe(string why)
    {
        Stage.AtHome(12);
        // The two cases differ in timing as well: ads are switched off before the calendar opens,
        // while the cooldown starts with it already open.
        if (why != "cooldown")
            UserDiversityManager.GetScriptUser().rewardAds.isEnable = false;
        ReturnTomorrow();
        if (why == "cooldown")
            GameUtilities.CDRewardAds(600);
        Assert.True(Driver.Sees("DailyReward/RedDot"));

        Driver.Tap($"{Popup}/Claim");
        Driver.Wait(1.5f);
        Assert.False(Driver.Sees("DailyReward/RedDot"));
        Assert.False(Driver.Sees($"{Popup}/DailyReward.Tab/RedDot"));
        // Without ads the doubled claim is not offered, while during a cooldown its button stays
        // visible. The dot goes out in both cases.
        Assert.Equal(why == "cooldown", Driver.Sees($"{Popup}/ClaimDouble"));
    }

    [GameFact]
    public void BelowItsLevelTheDailyTabIsLockedAndSaysWhereItOpens()
    {
        string? toast = null;
        // Catches the notification and resolves its key and values to the text the player would
        // read.
        EventNotification.Register((key, values) => toast = Localization.Get(key, [.. values]));
        Stage.AtHome(2);
        Driver.Tap("DailyReward");
        Driver.Until(Popup);
        Driver.Tap("DailyReward.Tab");
        // The tap on the locked tab leaves the popup on the achievements.
        Assert.Equal(TypePopup.Achievement, Progress_Rewards_UI_Popup.gInstance._PopupType);
        Assert.Equal("Unlocks at level 3", toast);

        PersistentData.SetLevelUp(3);
        Driver.Wait(0.6f);
        Driver.Tap("DailyReward.Tab");
        Assert.Equal(TypePopup.DailyReward, Progress_Rewards_UI_Popup.gInstance._PopupType);

        // The button opens on the tab seen last.
        Driver.Tap($"{Popup}/Close");
        Driver.Wait(0.6f);
        Driver.Tap("DailyReward");
        Driver.Until(Popup);
        Driver.Wait(0.5f);
        Assert.True(Driver.Sees($"{Popup}/Day 1"));
    }

    /// <summary>Moves the clock to the next day, and opens the calendar from the home screen's button.</summary>
    private static void ReturnTomorrow()
    {
        Driver.Now += TimeSpan.FromDays(1);
        Driver.Tap("DailyReward");
        Driver.Until(Popup);
        // The popup opens on the tab seen last, so the daily tab has to be chosen explicitly.
        Driver.Tap("DailyReward.Tab");
        Driver.Wait(0.5f);
    }
}
