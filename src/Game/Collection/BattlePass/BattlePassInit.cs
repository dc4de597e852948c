namespace Quabble.Collection;

/// <summary>Starts the battle pass with the other long-lived services; its second is the event hub's.</summary>
public sealed class BattlePassInit : InitObject
{
    public override void Init(float offlineSeconds) => BattlePassManager.Init();

    protected override void OnDestroy() => BattlePassManager.Stop();
}
