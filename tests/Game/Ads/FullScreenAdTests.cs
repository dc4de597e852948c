/*
 * Follows interstitial and rewarded ads from the request to the callbacks, counters, revenue
 * records and tracking events. Most tests allow or start ads through AdRig, ask through the two
 * helpers at the end, and let AdViewer watch or skip. The helpers write each callback into a
 * shared list, so its contents show which callbacks ran, how often and in what order. Rules such
 * as cooldown, daily limit and retry delay are checked by moving game time or the device clock.
 */
namespace Quabble.Tests;

public class FullScreenAdTests
{
    /// <summary>
    /// Callback names in the order they ran. xUnit creates a new instance for each test, so the
    /// list starts empty.
    /// </summary>
    private readonly List<string> calls = [];

    [GameFact]
    public void AWatchedRewardedAdPaysOnceAndItsRevenueReachesBothJournals()
    {
        AdRig.AllowAds();
        AdRig.Start();
        // Removing ads must not take away rewarded ones, which the player asks for.
        SdkBridge.RemoveAds();

        AskForReward();
        AdViewer.Watch();

        Assert.Equal(["done"], calls);
        // The helper asks with AdsRwItem, so only the item counter moves.
        Assert.Equal((0, 1), (GameUtilities.NAdsRewardInDay, GameUtilities.NAdsRewardItemInDay));
        Assert.Equal(
            "ad_platform=APPLOVIN currency=usd value=0.009 ad_unit_name=sample-rewarded ad_network=Sample Network "
            + "ad_format=rewarded_video placement=hammer ad_unit_network_id=sample/sample-rewarded",
            Assert.Single(ServiceRig.Events("ad_impression")));
        Assert.Single(LocalAttribution.Journal.Read(), entry => (double?)entry["revenue"] == 0.009);
        Assert.Contains("paid_ad_impression", ServiceRig.AttributionEvents());
        Assert.Equal(["max_default"], ServiceRig.Property("ad_provider"));
        Assert.Empty(Logged.Errors);
        Assert.Empty(Logged.Warnings);
    }

    [GameFact]
    public void EachAdIsTrackedUnderItsOwnOpportunity()
    {
        AdRig.Start();

        AskForReward();
        Driver.Tap("Ads.NextTip");
        AdViewer.Watch();
        Driver.Step(2);

        var steps = ServiceRig.Events("ad_track").Where(step => step.Contains("rewarded_video")).ToList();
        // The second opportunity opens while the first ad is still up, before its click and
        // show_end; its request follows once the ad is over.
        Assert.Equal(
            "opportunity request sdk_success load_success show opportunity click show_end request sdk_success load_success",
            string.Join(' ', steps.Select(step => step.Split(' ', '=')[1])));
        var ids = steps.Select(step => step.Split(' ').FirstOrDefault(part => part.StartsWith("opportunity_id"))).OfType<string>();
        // Two of the eleven records carry no opportunity id. The other nine split into five for
        // the first ad and four for the next.
        Assert.Equal([5, 4], ids.CountBy(id => id).Select(id => id.Value));
    }

    [GameTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARewardedAdThatIsSkippedOrFailsRunsNothingAndTheNextOneWorks(bool failsToDisplay)
    {
        AdRig.Start();
        Settings.Override("ads.failDisplay", failsToDisplay);

        AskForReward();
        // An ad that fails to display puts up no card, so there is nothing to skip.
        if (!failsToDisplay)
            AdViewer.Skip();
        Assert.False(AdRig.ShowsAnAdWithin(1));
        // Neither callback may run, not even the one for failure.
        Assert.Empty(calls);

        Settings.Override("ads.failDisplay", false);
        AskForReward();
        AdViewer.Watch();
        Assert.Equal(["done"], calls);
    }

    /// <summary>
    /// Runs with a scale of 0 as well, because closing the ad must restore the earlier scale and
    /// not simply set it to 1.
    /// </summary>
    [GameTheory]
    [InlineData(1)]
    [InlineData(0)]
    public void AnAdFreezesAndShieldsTheGameAndClosesEvenWhileInputIsLocked(float timeScale)
    {
        AdRig.Start();
        Scene.Add(new Canvas(DrawOrders.Popups).Holding(Ui.Button("Common.Play", Palette.Go, () => calls.Add("tapped"))));
        Time.Scale = timeScale;
        AskForReward();
        Driver.Until<SampleAdCard>();
        float frozenAt = Time.Game;
        // Would record any touch that leaks through to the game while the ad is up. The list must
        // end with "done" alone.
        Routines.Start(Delay.After(Wait.Until(() => Pointer.IsDown || Pointer.WentUp), () => calls.Add("touched")));

        Driver.Tap(Screen.Size / 2);
        // Coming back from the background must not resume the game under the ad.
        Driver.Suspend(TimeSpan.FromSeconds(1));
        // The ad's own buttons have to work despite the lock, or the player could not leave it.
        InputManager.DisableInput();
        Driver.Wait(2);
        Assert.True(Runtime.IsPaused);
        Assert.Equal(frozenAt, Time.Game);

        AdViewer.Watch();
        Assert.Equal(["done"], calls);
        Assert.False(Runtime.IsPaused);
        Assert.Equal(timeScale, Time.Scale);
    }

    [GameFact]
    [Setting("ads.fill", false)]
    public void WithoutFillRequestsFailAtOnceAndShareOneReport()
    {
        AdRig.AllowAds();
        AdRig.Start();

        AskForReward();
        AskForInterstitial();
        // Without an ad the rewarded request runs its failure callback, and the interstitial only
        // its close callback.
        Assert.Equal(["fail", "close"], calls);
        Assert.Contains("network_error_info=not_ready", Assert.Single(AdRig.Steps("show_fail", "rewarded_video")));
        Assert.Empty(AdRig.Steps("show_fail", "interstitial"));

        // The interstitial's failure came right after the rewarded one and was not reported. Just
        // over five seconds later a new failure is.
        Driver.Wait(5.1f);
        AskForInterstitial();
        Assert.Single(AdRig.Steps("show_fail", "interstitial"));
    }

    [GameFact]
    [Setting("ads.fill", false)]
    public void FailedLoadsAreRetriedEverMoreSlowly()
    {
        var failures = new List<float>();
        // Registered before the start so that the very first failure is caught.
        AdCallback.RegisterOnAdLoadFailedEvent(AdRig.Rewarded, (_, _) => failures.Add(Time.Game));

        AdRig.Start();
        Driver.Wait(50);

        // Failures fall at about 0, 2, 6, 14 and 30 seconds after the first. The next would come
        // 32 seconds later, beyond the wait. The cast drops the fraction added by frames.
        Assert.Equal([2, 4, 8, 16], failures.Zip(failures.Skip(1), (earlier, later) => (int)(later - earlier)));
    }

    [GameFact]
    public void InterstitialsKeepTheirCooldownAndTheDaysLimit()
    {
        AdRig.AllowAds(cooldown: 30, limit: 2);
        AdRig.Start();

        AskForInterstitial();
        AskForInterstitial();
        // The second request is turned away at once while the first is still on its way, so this
        // "close" belongs to the second.
        Assert.Equal(["close"], calls);
        AdViewer.Watch();
        Assert.Equal(["close", "close", "done"], calls);

        Driver.Wait(20);
        AskForInterstitial();
        // At most 26 seconds of waiting have passed here, less than the cooldown of 30.
        Assert.False(AdRig.ShowsAnAdWithin(6));

        AskForInterstitial();
        AdViewer.Watch();
        // Outlasts the cooldown, so only the limit of two can refuse the third request.
        Driver.Wait(31);
        AskForInterstitial();
        Assert.False(AdRig.ShowsAnAdWithin(2));
        Assert.Equal(2, GameUtilities.NAdsInter);
    }

    [GameTheory]
    [InlineData(true, "close")]
    [InlineData(false, "close done")]
    public void AnInterstitialThatIsRefusedAtTheLastMomentDoesNotCountButOneThatFailsDoes(bool adsRemoved, string expected)
    {
        AdRig.AllowAds();
        AdRig.Start();
        Settings.Override("ads.failDisplay", true);

        AskForInterstitial();
        // Set after the request was accepted, so the refusal has to come from a second check just
        // before showing.
        SdkBridge.IsRemoveAdsVip = adsRemoved;

        Assert.False(AdRig.ShowsAnAdWithin(2));
        Assert.Equal(expected, string.Join(' ', calls));
    }

    /// <summary>
    /// The rewarded ad is worth 0.009. An interstitial at 0.02 replaces it, an equal one does not,
    /// and the permission must read "1", not "true".
    /// </summary>
    [GameTheory]
    [InlineData("1", 0.02, "interstitial")]
    [InlineData("1", 0.009, "rewarded_video")]
    [InlineData("true", 0.02, "rewarded_video")]
    public void AnInterstitialStandsInForARewardedAdOnlyWhenAllowedAndWorthMore(string permission, double revenue, string shown)
    {
        AdRig.SetRemote(CompareWithInterWhenShowRewardedPermission.RemoteConfigKey, permission);
        Settings.Override("ads.revenue.sample-inter", revenue);
        AdRig.Start();

        AskForReward();
        AdViewer.Watch();

        Assert.Equal(["done"], calls);
        Assert.Contains($"ad_format={shown} placement=hammer", Assert.Single(ServiceRig.Events("ad_impression")));
    }

    [GameFact]
    public void AServiceWithoutAProviderWarnsAndLetsTheCallerGoOn()
    {
        var service = Scene.Add(new VexaAd_MaxMaster());

        Assert.False(service.ShowInterstitial("early", () => calls.Add("close")));
        service.ShowRewardedVideo("early", () => calls.Add("done"));

        // The interstitial lets its caller continue, while the rewarded call must not pay out.
        Assert.Equal(["close"], calls);
        Assert.Equal(["Ad provider is not initialized.", "Ad provider is not initialized."], Logged.Warnings);
    }

    [Fact]
    public void ACooldownSurvivesARestartAndTheCountsEndWithTheDay()
    {
        using var device = new TestDevice();
        device.Launch(() =>
        {
            AdRig.AllowAds(cooldown: 60);
            AdRig.Start();
            GameUtilities.OnWatchRewardAds(eAdsRewardType.AdsRwNormal);
        });
        // Leaves less than ten of the 60 seconds, so the countdown can be followed to its end.
        device.Clock += TimeSpan.FromSeconds(50);
        device.Launch(() =>
        {
            var ticks = new List<int>();
            GameUtilities.OnCDRewardAds += ticks.Add;
            // The -1 marks the end event, which must come once and after the tick for 0.
            GameUtilities.OnEndCDRewardAds += () => ticks.Add(-1);
            ServiceRig.Start();
            Assert.Equal((true, false), (GameUtilities.IsCDRewardAds(), GameUtilities.IsCDRewardAdsItem()));
            Assert.Equal(1, GameUtilities.NAdsRewardInDay);
            Driver.Wait(10);
            Assert.Equal([8, 7, 6, 5, 4, 3, 2, 1, 0, -1], ticks);
        });
        device.Clock += TimeSpan.FromDays(1);
        device.Launch(() =>
        {
            ServiceRig.Start();
            Assert.Equal(0, GameUtilities.NAdsRewardInDay);
        });
    }

    private void AskForReward() =>
        SdkBridge.ShowRewarded(() => calls.Add("done"), () => calls.Add("fail"), "hammer", eAdsRewardType.AdsRwItem);

    /// <summary>
    /// The order differs from AskForReward: the first callback here is "close", the second "done".
    /// </summary>
    private void AskForInterstitial() => SdkBridge.ShowInterstitial(() => calls.Add("close"), () => calls.Add("done"), "level_end");
}
