namespace Quabble.Headless;

/// <summary>Sits through the sample ads as a player does.</summary>
public static class AdViewer
{
    /// <summary>The example of docs/ads.md: the bid-floor provider, with a floor table for the shipped ladders.</summary>
    public static void UseBidFloors()
    {
        var remote = (LocalRemoteConfig)PlatformServices.RemoteConfig;
        remote.Override("ad_provider_key", "MaxBidfloorSuper");
        remote.Override("max_segment_permission", "1");
        remote.Override("ad_unit_floor_table", """
            INTER_M,sample-inter-low,5,5,4,6
            INTER,sample-inter-mid,8,8,7,9
            INTER,sample-inter-high,12,12,11,14
            REWARD_M,sample-rewarded-low,10,10,8,12
            REWARD,sample-rewarded-high,20,20,16,24
            """);
        Settings.Override("ads.fill.sample-inter-high", false);
        Settings.Override("ads.revenue.sample-inter-mid", 0.0085);
        Settings.Override("ads.revenue.sample-rewarded-high", 0.021);
    }

    /// <summary>The ad service starts a few seconds into the game; until then every request is refused.</summary>
    public static void WaitUntilLoaded() => Driver.Until(() => AdManager.AdService?.IsRewardedVideoReady() == true, "a loaded ad");

    /// <summary>Waits for the full-screen ad that was asked for, watches it to its end and closes it.</summary>
    public static void Watch()
    {
        Driver.Until<SampleAdCard>();
        Driver.Tap("SampleAdCard/Done");
    }

    /// <summary>Closes a rewarded ad before its reward is earned.</summary>
    public static void Skip() => Driver.Tap("SampleAdCard/Close");
}
