/*
 * Sends the game to the background and back, and checks whether an ad greets the player on return.
 * The constructor allows ads before each test, AdRig.Start then loads them, and Driver.Suspend
 * moves the clock by the time away.
 */
namespace Quabble.Tests;

public class AppOpenAdTests
{
    private static readonly TimeSpan AMinute = TimeSpan.FromMinutes(1);

    public AppOpenAdTests() => AdRig.AllowAds();

    [GameFact]
    public void ComingBackShowsOneAdThatCountsAsAnInterstitial()
    {
        // The ad earns 0.004, which lifts this cache to 0.012. The cache is then emptied and
        // paid_ad_impression sent, while the total counts only the ad itself.
        Prefs.SetFloat(AdManager.TaichiTroasCache, 0.008f);
        AdRig.Start();

        Driver.Suspend(TimeSpan.FromMinutes(119));
        AdViewer.Watch();

        Assert.False(AdRig.ShowsAnAdWithin(3));
        Assert.Equal(1, GameUtilities.NAdsInter);
        Assert.EndsWith("ad_format=Open_Ad placement=pause_open_ad", Assert.Single(ServiceRig.Events("paid_ad_impression")));
        Assert.Equal((0, 0.004f), (Prefs.GetFloat(AdManager.TaichiTroasCache), Prefs.GetFloat(AdManager.Total_Revenue)));

        Driver.Suspend(AMinute);
        Assert.True(AdRig.ShowsAnAdWithin(1));
    }

    [GameTheory]
    [InlineData("stale")]
    [InlineData("no consent")]
    [InlineData("ads removed")]
    [InlineData("purchasing")]
    [InlineData("over the limit")]
    public void NoAdGreetsThePlayer(string reason)
    {
        // Consent and limit must be set before the start; this AllowAds call replaces the one from
        // the constructor.
        Settings.Override("ads.consent", reason != "no consent");
        AdRig.AllowAds(limit: reason == "over the limit" ? 0 : 9);
        AdRig.Start();
        SdkBridge.IsRemoveAdsVip = reason == "ads removed";
        if (reason == "purchasing")
        {
            Scene.Add(new UIController().Holding(new UiPopupManager()));
            PopupPurchasingIAP.gInstance.SShow();
        }

        // An ad still shows after 119 minutes in the test above, but not after 125.
        Driver.Suspend(reason == "stale" ? TimeSpan.FromMinutes(125) : AMinute);

        Assert.False(AdRig.ShowsAnAdWithin(1));
    }

    [GameFact]
    public void ARewardedAdStraightAfterAnInterstitialIsNotFollowedByAThirdAd()
    {
        AdRig.Start();
        SdkBridge.ShowInterstitial();
        AdViewer.Watch();
        Driver.Wait(1);

        SdkBridge.ShowRewarded(null);
        AdViewer.Watch();

        // Closing the rewarded ad must not count as coming back to the game, whereas the real
        // suspension below does.
        Assert.False(AdRig.ShowsAnAdWithin(1));
        Driver.Suspend(AMinute);
        Assert.True(AdRig.ShowsAnAdWithin(1));
    }

    [GameFact]
    public void AnAdThatFailsToShowLetsTheCallerGoOnAndIsReplaced()
    {
        AdRig.Start();
        Settings.Override("ads.failDisplay", true);
        int done = 0;

        AdsManagerAdmob.Instance.ShowAppOpenAd(() => done++);
        Driver.Wait(1.5f);

        // The callback runs even though nothing was shown, and the second load is the replacement.
        Assert.Equal(1, done);
        Assert.Equal(2, AdRig.Steps("load", "open_ads").Length);
    }
}
