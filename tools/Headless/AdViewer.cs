namespace Quabble.Headless;

/// <summary>Sits through the sample ads as a player does.</summary>
public static class AdViewer
{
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
