/*
 * Checks two rules of SdkBridge: cloud data may turn remove_ads on but not off again, and a
 * level-end interstitial request calls its close callback even when the ad is refused.
 */
namespace Quabble.Tests;

public class SdkBridgeTests
{
    [GameFact]
    public void ACloudCopyCanSetRemoveAdsButNeverClearIt()
    {
        SdkBridge.UpdateDataAds(new UserData());
        Assert.False(SdkBridge.remove_ads);

        SdkBridge.UpdateDataAds(new UserData { AdsRemove = true });
        SdkBridge.UpdateDataAds(new UserData());

        Assert.True(SdkBridge.IsPurchaseRemoveAds);
    }

    /// <summary>
    /// "0" acts as an interval of 1, while empty or unreadable text falls back to 3.
    /// </summary>
    [GameTheory]
    [InlineData("2", 2)]
    [InlineData("0", 1)]
    [InlineData("", 3)]
    [InlineData("often", 3)]
    public void LevelEndsAskForAnInterstitialFromTheIntervalOnAndAlwaysClose(string interval, int firstAsked)
    {
        ((LocalRemoteConfig)PlatformServices.RemoteConfig).Override("show_inter_end_level_interval", interval);
        ServiceRig.Start();
        var closes = 0;

        for (var levelEnd = 1; levelEnd <= 4; levelEnd++)
        {
            SdkBridge.ShowInterstitialEndLevel(() => closes++, () => Assert.Fail("Level 1 shows no ad."));
            var refusals = Logged.Infos.Count(line => line.StartsWith("Show Inter Fail"));
            // Refusals add up over the loop: interval 2 leaves 0, 1, 2 and 3 lines.
            Assert.Equal(Math.Max(0, levelEnd - firstAsked + 1), refusals);
        }

        Assert.Equal(4, closes);
        Assert.Empty(Logged.Errors);
    }
}
