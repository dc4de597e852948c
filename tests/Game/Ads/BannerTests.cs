/*
 * Checks that the wish for a banner, the banner on screen and the room the safe area leaves for it
 * stay in step. Wishes are made before and after the services start, since an early one has to be
 * remembered until then.
 */
namespace Quabble.Tests;

public class BannerTests
{
    [GameFact]
    public void ABannerAskedForBeforeTheServicesWakeShowsAndTheScreenMakesRoom()
    {
        var safeArea = new SafeAreaBanner();
        Scene.Add(new Canvas(DrawOrders.Screens).Holding(safeArea));

        SdkBridge.ShowBanner();
        AdRig.Start();
        AssertBanner(isUp: true);
        Assert.Contains("ad_format=banner placement= ", Assert.Single(ServiceRig.Events("ad_impression")));

        SdkBridge.HideBanner();
        // The long wait would expose a hidden banner that comes back or records a second
        // impression.
        AssertBanner(isUp: false, afterSeconds: 35);
        Assert.Single(ServiceRig.Events("ad_impression"));

        SdkBridge.ShowBanner();
        AssertBanner(isUp: true);

        SdkBridge.RemoveAds();
        SdkBridge.ShowBanner();
        AssertBanner(isUp: false, afterSeconds: 35);
        Assert.Empty(Logged.Errors);

        void AssertBanner(bool isUp, float afterSeconds = 0.05f)
        {
            Driver.Wait(afterSeconds);
            // The lower edge of the safe area must rise by exactly the banner's height and return
            // to zero without it.
            Assert.Equal((isUp, isUp ? SampleAds.BannerHeight : 0), (Driver.Sees<SampleAdBanner>(), safeArea.Node.OffsetMin.Y));
        }
    }

    [GameTheory]
    [InlineData("hidden again")]
    [InlineData("ads removed")]
    [InlineData("no fill")]
    public void AnEarlyWishComesToNothing(string reason)
    {
        SdkBridge.ShowBanner();
        if (reason == "hidden again")
            SdkBridge.HideBanner();
        // Each case spoils only its own condition; the other two stay favourable.
        SdkBridge.IsRemoveAdsVip = reason == "ads removed";
        Settings.Override("ads.fill.sample-banner", reason != "no fill");

        AdRig.Start();

        Assert.False(AdManager.IsBannerShowing);
        Assert.False(Driver.Sees<SampleAdBanner>());
    }
}
