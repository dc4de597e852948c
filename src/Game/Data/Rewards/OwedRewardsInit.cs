namespace Quabble.Data;

/// <summary>Grants, when the services start, the rewards that the last run was closed before handing over.</summary>
public sealed class OwedRewardsInit : InitObject
{
    public override void Init(float offlineSeconds) => OwedRewards.SettleLeftovers();
}
