/*
 * Builds one tracking record for each step and sends it. The public methods start from CreateNew
 * and chain small helpers, each of which fills some fields of the same record and returns it, and
 * Track comes last. Fields that a chain leaves out stay null and are dropped when the record lists
 * its parameters.
 */
using static Vexa.TrackingScript_AdTrack;

namespace Vexa;

/// <summary>Reports each step of an ad unit's life.</summary>
public static class AdTrackMax
{
    public static void TrackAdRequestEvent(EAdFormat format, string adUnitId) =>
        CreateNew(format, ACTION_NAME.request).InOpportunity().OfUnit(adUnitId).Track();

    public static void TrackAdLoadSuccessEvent(EAdFormat format, AdInfo? ad, double bidPrice) =>
        CreateNew(format, ACTION_NAME.load_success).InOpportunity().About(ad).AddBidPrice(bidPrice).Track();

    public static void TrackAdLoadFailEvent(EAdFormat format, string adUnitId, AdError? error) =>
        CreateNew(format, ACTION_NAME.load_fail).InOpportunity().OfUnit(adUnitId).FailedWith(error).Track();

    public static void TrackAdShowEvent(EAdFormat format, AdInfo? ad) =>
        CreateNew(format, ACTION_NAME.show).InOpportunity().Placed().About(ad).Track();

    public static void TrackShowSuccessEvent(EAdFormat format, AdInfo? ad) =>
        CreateNew(format, ACTION_NAME.show_success).InOpportunity().Placed().About(ad).Track();

    /// <summary>
    /// Carries neither unit id nor placement, only the opportunity and the error texts.
    /// </summary>
    public static void TrackAdShowFailEvent(EAdFormat format, AdError error) =>
        CreateNew(format, ACTION_NAME.show_fail).InOpportunity().FailedWith(error).Track();

    /// <summary>
    /// Like a click, the end of a show is sent without an opportunity id.
    /// </summary>
    public static void TrackAdShowEndEvent(EAdFormat format, AdInfo? ad) => CreateNew(format, ACTION_NAME.show_end).About(ad).Track();

    public static void TrackAdClickEvent(EAdFormat format, AdInfo? ad) => CreateNew(format, ACTION_NAME.click).About(ad).Track();

    private static TrackingScript_AdTrack CreateNew(EAdFormat format, ACTION_NAME action) => new(action, format);

    private static TrackingScript_AdTrack InOpportunity(this TrackingScript_AdTrack step)
    {
        // Looked up when the step is reported, so a step that arrives after a new opportunity has
        // opened for its format gets the new id. It is null if none was ever started.
        step.opportunity_id = AdTrack.OpportunityId(step.ad_format);
        return step;
    }

    private static TrackingScript_AdTrack OfUnit(this TrackingScript_AdTrack step, string adUnitId)
    {
        step.ad_unit_id = adUnitId;
        return step;
    }

    private static TrackingScript_AdTrack Placed(this TrackingScript_AdTrack step)
    {
        step.placement = AdStatic.GetAdsPosition();
        return step;
    }

    private static TrackingScript_AdTrack About(this TrackingScript_AdTrack step, AdInfo? ad)
    {
        // Without ad details the step is still sent, with no unit or network and a value of 0.
        if (ad is null)
            return step;

        (step.ad_network, step.value) = (ad.NetworkName, ad.Revenue);
        return step.OfUnit(ad.AdUnitIdentifier).AddWaterfallName(ad.WaterfallName);
    }

    /// <summary>
    /// A null error leaves both texts null, so the failure is reported without a reason.
    /// </summary>
    private static TrackingScript_AdTrack FailedWith(this TrackingScript_AdTrack step, AdError? error)
    {
        (step.network_error_info, step.mediation_error_info) = (error?.Message, error?.MediatedNetworkErrorMessage);
        return step;
    }
}
