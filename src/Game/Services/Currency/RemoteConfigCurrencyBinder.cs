namespace Quabble.Services;

/// <summary>Base of a widget that has one layout for the coin economy and another for the ticket economy.</summary>
public abstract class RemoteConfigCurrencyBinder : UpdateOptimizeBehaviour
{
    protected override void DoUpdate()
    {
        if (RemoteConfigCurrencySingleton.IsCurrencyTicket())
            ActiveTicket();
        else
            ActiveCoin();
    }

    protected abstract void ActiveCoin();

    protected abstract void ActiveTicket();
}
