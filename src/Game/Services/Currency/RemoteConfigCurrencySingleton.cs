namespace Quabble.Services;

/// <summary>Serves the currency script to the scene.</summary>
public sealed class RemoteConfigCurrencySingleton : sSingleton<RemoteConfigCurrencySingleton>
{
    public static readonly RemoteConfigCurrencyScript currencyScript = new();

    public static eCurrencyScript GetScript() => currencyScript.GetScript();

    public static bool IsCurrencyTicket() => GetScript() == eCurrencyScript.Ticket;

    /// <summary>As <see cref="GetScript"/>, but tickets in a scene without this component.</summary>
    public static eCurrencyScript GetCurrencyScript() => gInstance == null ? eCurrencyScript.Ticket : GetScript();
}
