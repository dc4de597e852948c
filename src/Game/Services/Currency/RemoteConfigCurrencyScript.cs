namespace Quabble.Services;

/// <summary>The switch between the coin economy and the ticket economy. This game plays with coins.</summary>
public sealed class RemoteConfigCurrencyScript
{
    public eCurrencyScript GetScript() => eCurrencyScript.Coin;
}
