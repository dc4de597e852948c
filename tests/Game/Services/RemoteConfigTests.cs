/*
 * Checks where configuration values come from: a fresh fetch, the values stored by an earlier run,
 * or the defaults in code. Attributes and the test device prepare stored and remote values before
 * ServiceRig.Start loads them, and the tests then read RemoteConfigControl's static members. Other
 * tests cover fetching again after a failure, the timeout without analytics and the nodes shown
 * for the active currency.
 */
namespace Quabble.Tests;

public class RemoteConfigTests
{
    [GameFact]
    public void TheShippedValuesLoadCleanlyAndGiveEveryClassItsRewardedAds()
    {
        ServiceRig.Start();

        Assert.Empty(Logged.Warnings.Concat(Logged.Errors));
        Assert.True(RemoteConfigControl.testSaveLoadData);
        Assert.Equal(LevelManager.TypeLevel.Level_TEST, RemoteConfigControl.levelTypeForUser);
        Assert.Equal(LevelManager.TypeLevel.Level_TEST, RemoteConfigControl.levelFrMKT.GetLevelType());
        foreach (var userClass in Enum.GetValues<UserClass>())
        {
            // Every user class is forced in turn, so a class whose script lacks valid rewarded ads
            // fails here. Interstitials, by contrast, must not be valid yet at (9, 0).
            UserDiversityManager.ForceUser(userClass);
            var script = UserDiversityManager.GetScriptUser();
            Assert.All([script.rewardAds, script.rewardAdsItem, script.rewardAdsCoinFree], ads => Assert.True(ads.IsValid(1, 0)));
            Assert.False(script.interAds.IsValid(9, 0));
        }
    }

    [Fact]
    public void ARunWhoseFetchFailsStandsOnTheLastRunsValues()
    {
        using var device = new TestDevice();
        // The values cover an enum, a float, an int, a bool and a JSON object, as each type has to
        // survive being stored and read back. The first launch stores them, and the second has its
        // fetch fail.
        device.SetRemote("THEME_GAME", "Christmas");
        device.SetRemote("taichi_Threshold", 0.25);
        device.SetRemote("SCREW_PASS_DAY_START", 7);
        device.SetRemote("TEST_BALANCE", false);
        device.SetRemote("VALENTINE_CALENDAR", new { enableEvent = true, startDate = 10, endDate = 20 });
        device.Launch(() => ServiceRig.Start());

        device.SetSetting("remoteConfig.fetchStatus", "Error");
        device.Launch(() =>
        {
            ServiceRig.Start();

            Assert.False(RemoteConfigControl.Instance.isDataFetched);
            Assert.Equal(ThemeType.Christmas, RemoteConfigControl.themeGame);
            Assert.Equal(0.25f, RemoteConfigControl.taichi_Threshold);
            Assert.False(RemoteConfigControl.IsTestBalance);
            Assert.Equal(7, Prefs.GetInt("SCREW_PASS_DAY_START"));
            Assert.Equal("""{"enableEvent":true,"startDate":10,"endDate":20}""", RemoteConfigControl.GetData("VALENTINE_CALENDAR"));
            // This lookup asks for fetched data alone, so it returns the caller's fallback even
            // though Christmas is stored under the same key.
            Assert.Equal("mine", RemoteConfigUtility.GetRemoteConfigData("THEME_GAME", "mine"));
        });
    }

    [GameFact]
    [Pref("interstitialAds_Interval", 45), Remote("interstitialAds_Interval", "soon")]
    [Pref("TEST_BALANCE", "perhaps"), Pref("LEVEL_DIVERSITY", "{broken")]
    [Remote("USER_IAP_SCRIPT", "null"), Remote("USER_ADS_SCRIPT", """{"havIapDemand":true,"interAds":null}""")]
    [Remote("levelRateData", "2|x"), Remote("id_Admob_Bidding", "a | b||c"), Remote("THEME_GAME", "christmas")]
    public void AnUnreadableValueIsNamedAndCostsNoOther()
    {
        ServiceRig.Start();

        Assert.True(RemoteConfigControl.Instance.isDataFetched);
        // The remote "soon" is no number, so the stored 45 stands.
        Assert.Equal(45, RemoteConfigControl.interstitialAds_Interval);
        // Here the stored text itself is unreadable and there is no remote value, so the default
        // applies, as it does for the diversity score below.
        Assert.True(RemoteConfigControl.IsTestBalance);
        Assert.Equal(0.7f, RemoteConfigControl.LevelDiversityUser.scoreHard);
        Assert.NotNull(RemoteConfigControl.UserIAPScript);
        // The readable part of the object is kept, and its null interAds becomes an object that is
        // switched off.
        Assert.True(RemoteConfigControl.UserAdsScript is { havIapDemand: true, interAds.isEnable: false });
        // One bad item discards the whole list, so "2|x" gives the default levels and not [2].
        Assert.Equal([3, 8, 15], RemoteConfigControl.rateLevels);
        // Items are trimmed, but the blank one between two bars is kept.
        Assert.Equal(["a", "b", "", "c"], RemoteConfigControl.idsAdmobBidding);
        // Theme names are matched by case, so "christmas" falls back to Default.
        Assert.Equal(ThemeType.Default, RemoteConfigControl.themeGame);
        foreach (var key in (string[])["interstitialAds_Interval", "TEST_BALANCE", "LEVEL_DIVERSITY", "USER_IAP_SCRIPT"])
            Assert.Single(Logged.Warnings, line => line.Contains(key));
    }

    [GameFact, Setting("remoteConfig.fetchStatus", "Throttled"), Remote("BOOSTER_PRICE_CONFIG", """{"undoPrice":5}""")]
    public void ALevelChangeFetchesAgainUntilOneFetchSucceeds()
    {
        ServiceRig.Start();
        // The waiter is told of a successful fetch only, so the throttled one leaves its count at
        // 0.
        var waiter = Scene.Add(new Waiter());
        Driver.Wait(2);
        Assert.Equal(0, waiter.Calls);

        Settings.Override("remoteConfig.fetchStatus", "Success");
        // The first level-up fetches again and succeeds. The second must not fetch, which is why
        // one call and one "Re-Fetch" line are expected after two level-ups.
        for (var level = 0; level < 2; level++)
        {
            PersistentData.LevelUp();
            Driver.Wait(2);
        }

        Assert.Equal(1, waiter.Calls);
        Assert.Single(Logged.Infos, "Re-Fetch");
        Assert.Equal("""{"undoPrice":5}""", RemoteConfigControl.BoosterPrices.Value);
        // After a successful fetch a missing key gives empty text, not the caller's fallback.
        Assert.Equal("", RemoteConfigUtility.GetRemoteConfigData("absent", "mine"));
    }

    [GameFact, Setting("analytics.available", false)]
    public void WithoutAnalyticsNothingIsFetchedAndTheSdkStopsWaiting()
    {
        ServiceRig.Start();
        PersistentData.LevelUp();
        App.StartRoutine(RemoteConfigUtility.WaitForRemoteConfig());

        // The timeout has to fall between 19 and 22 seconds of waiting, so changing its length
        // means changing both waits.
        Driver.Wait(19);
        Assert.DoesNotContain("RemoteConfig data fetch timeout.", Logged.Errors);
        Driver.Wait(3);
        Assert.Contains("RemoteConfig data fetch timeout.", Logged.Errors);
        Assert.False(RemoteConfigControl.testSaveLoadData);
    }

    [GameFact]
    public void TheCurrencyBindersShowOnlyTheCoinLayout()
    {
        // The coin node starts hidden and the ticket nodes visible, the reverse of what is
        // expected, so a binder that did nothing would fail.
        Node coins = new Node().Hidden(), tickets = new(), ticketsOnly = new();

        Scene.Add(new RemoteConfigCurrencyBinder_ActiveObjects([coins], [tickets]));
        Scene.Add(new RemoteConfigCurrencyBinder_ActiveObject(eCurrencyScript.Ticket, ticketsOnly));

        Assert.Equal((true, false, false), (coins.ActiveSelf, tickets.ActiveSelf, ticketsOnly.ActiveSelf));
    }

    private sealed class Waiter : BaseRemoteConfigControl
    {
        public int Calls { get; private set; }

        protected override void OnDataFetched() => Calls++;
    }
}
