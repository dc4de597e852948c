namespace Quabble.Features;

/// <summary>Takes the 3-day pass off sale when the remote configuration says so.</summary>
public sealed class VipPass3DayRemoteConfig(Node vip3Pass) : Component
{
    private const string On = "1";

    protected override void OnEnable()
    {
        string value = SdkBridge.GetRemoteConfigData("VipSystem_VipPass3Day_Enable", On);
        vip3Pass.SetActive(value == On || string.IsNullOrWhiteSpace(value));
    }
}
