namespace Quabble.Tests;

/// <summary>Runs the ad layer with the other services in an otherwise empty scene.</summary>
internal static class AdRig
{
    public const string Rewarded = "sample-rewarded";

    public static LocalAdMediation Network => (LocalAdMediation)PlatformServices.AdMediation;

    public static void SetRemote(string key, object value) =>
        ((LocalRemoteConfig)PlatformServices.RemoteConfig).Override(key, value as string ?? Json.Write(value));

    /// <summary>Gives every class of player a script that allows ads from the first level on.</summary>
    public static void AllowAds(int cooldown = 0, int limit = 99)
    {
        var rule = new AdsScript { isEnable = true, timeCdt = cooldown, limit = limit };
        foreach (var key in new[] { "USER_ADS_SCRIPT", "USER_IAP_SCRIPT" })
            SetRemote(key, new ScriptUserDs { interAds = rule, rewardAds = rule, rewardAdsItem = rule });
    }

    /// <summary>Waits until the first ads of both networks, and the first round of any ladder, have been answered.</summary>
    public static void Start()
    {
        ServiceRig.Start();
        UserDiversityManager.ForceUser(UserClass.IAA);
        Driver.Wait(4.5f);
    }

    /// <summary>The "ad_track" records of one action and format.</summary>
    public static string[] Steps(string action, string format) =>
        [.. ServiceRig.Events("ad_track").Where(step => step.StartsWith($"action_name={action} ad_format={format} "))];

    /// <summary>The units that were asked for an ad, in order.</summary>
    public static string[] Requests(string format = "interstitial") =>
        [.. Steps("request", format).Select(step => step.Split("ad_unit_id=")[1].Split(' ')[0])];

    public static bool ShowsAnAdWithin(float seconds)
    {
        Driver.Wait(seconds);
        return Driver.Sees<SampleAdCard>();
    }
}
