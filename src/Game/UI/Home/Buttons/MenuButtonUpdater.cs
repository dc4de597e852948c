namespace Quabble.UI;

/// <summary>Shows and hides those of the home screen's buttons that are not always there.</summary>
public sealed class MenuButtonUpdater(Node btnVip) : UpdateOptimizeBehaviour
{
    public void UpdateBtn() => btnVip.SetActive(RemoteConfigCurrencySingleton.IsCurrencyTicket() || VipManager.IsVip());

    protected override void DoUpdate() => UpdateBtn();

    protected override float GetTimeInterval() => 2;
}
