/*
 * Exercises ad parts used on their own: single ad units, the country check and the remote banner
 * configuration. The units are added to the scene and loaded by hand, while the other two depend
 * on settings or remote values being in place before they are asked.
 */
namespace Quabble.Tests;

public class StandaloneAdTests
{
    [GameFact]
    public void WithAdsRemovedOnlyTheRewardedUnitLoadsAndItPaysShortlyAfterTheAd()
    {
        AdRig.Start();
        SdkBridge.RemoveAds();
        var (interstitial, rewarded) = (Scene.Add(new MaxInterAdUnit("own-inter")), Scene.Add(new MaxRewardAdUnit("own", "own-rewarded")));
        rewarded.InitializeRewardedAds();
        int rewards = 0;

        interstitial.LoadInterstitial(null);
        rewarded.LoadRewardedAd(null);
        Driver.Step(2);
        Assert.Equal((false, true), (interstitial.IsInterAdReady(), rewarded.IsRewardAdReady()));

        rewarded.ShowRewardedAd(() => rewards++);
        AdViewer.Watch();
        // The reward is not paid at the moment of closing but within the next 0.3 seconds, so
        // callers must not expect it at once.
        Assert.Equal(0, rewards);
        Driver.Wait(0.3f);
        Assert.Equal(1, rewards);
    }

    [GameFact]
    public void TheCountryCheckFollowsTheAnswerAndTakesAFailureForElsewhere()
    {
        (string, bool, bool)[] answers = [("vn", false, true), ("US", false, false), ("VN", false, true), ("VN", true, false)];
        // Case does not matter, and a failed lookup gives false even when the country is VN. That
        // last case follows a true answer, so it also proves the old result is not kept.
        foreach (var (country, fails, expected) in answers)
        {
            Settings.Override("location.country", country);
            Settings.Override("location.fail", fails);
            var check = Routines.Start(CheckLocationVietnamManager.CheckCountryCode());
            Driver.Until(() => !check.IsRunning);
            Assert.Equal(expected, CheckLocationVietnamManager.IsLocationVietNam);
        }
    }

    [GameFact]
    public void AnUnreadableBannerConfigurationKeepsTheDefault()
    {
        AdRig.SetRemote("BannerConfig", new { adUnitId = "remote", isCollapsible = false });
        ServiceRig.Start();
        AdsManagerAdmob.TryFetchRemoteConfigData();
        Assert.Equal(("remote", false), (AdsManagerAdmob.bannerConfig.adUnitId, AdsManagerAdmob.bannerConfig.isCollapsible));

        AdRig.SetRemote("BannerConfig", "{ broken");
        // The changed value reaches the game only after a new fetch, which needs the wait below.
        RemoteConfigControl.Instance.Initialize();
        Driver.Wait(1);
        AdsManagerAdmob.TryFetchRemoteConfigData();
        // A broken value brings back the built-in unit, not the "remote" one read before.
        Assert.Equal(SdkKeyManager.ADMOB_BANNER, AdsManagerAdmob.bannerConfig.adUnitId);
    }
}
