/*
 * Forwards four kinds of ad callback, registered under the wildcard id, as events on the bus, so
 * that bus listeners need no unit ids.
 */
namespace Vexa;

/// <summary>Repeats every unit's ad events on the event bus.</summary>
public static class AdEventBusRaiser
{
    public static void Listen()
    {
        AdCallback.RegisterOnAdLoadedEvent(AdCallback.ANY_ID, (format, ad) => new AdLoadedEvent(ad.AdUnitIdentifier, format).Raise());
        // The ads position is read inside the lambda, so it is the one at display time, not at
        // registration.
        AdCallback.RegisterOnAdDisplayedEvent(
            AdCallback.ANY_ID, (format, ad) => new AdImpressionEvent(ad.AdUnitIdentifier, format, AdStatic.GetAdsPosition()).Raise());
        AdCallback.RegisterOnAdRevenuePaidEvent(AdCallback.ANY_ID, (format, ad) => new AdPaidEvent(format, ad.Revenue).Raise());
        AdCallback.RegisterOnAdClickedEvent(AdCallback.ANY_ID, (format, _) => new AdClickEvent(format).Raise());
    }
}
