namespace Vexa;

/// <summary>The remote switch that lets an interstitial stand in for a rewarded ad that earns less.</summary>
public sealed class CompareWithInterWhenShowRewardedPermission
{
    public const string RemoteConfigKey = "compare_with_inter_when_show_rewarded_permission";

    public bool CanCompare { get; private set; }

    public void Init() => VexaGo.Instance.StartRoutine(Read());

    private Routine Read()
    {
        yield return Wait.For(RemoteConfigUtility.WaitForRemoteConfig());
        CanCompare = RemoteConfigUtility.GetRemoteConfigData(RemoteConfigKey, "0") == "1";
    }
}
