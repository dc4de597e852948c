namespace Quabble.Features;

/// <summary>Reports each attempt to redeem a gift code.</summary>
public static class GiftCode_Tracking
{
    public static void GiftCodeTracking(bool isComplete, string code)
    {
        // An attribution that is not known yet answers too late for this record, which does not wait for it.
        string campaign = "";
        PlatformServices.Attribution.RequestAttribution(source => campaign = source.Campaign);
        Tracker.LogEvent(new Feature_GIFTCODE_TRACK
        {
            giftcode = isComplete ? Feature_GIFTCODE_TRACK.GIFTCODE._1 : Feature_GIFTCODE_TRACK.GIFTCODE._0,
            giftcode_name = code.ToLowerInvariant(),
            campaign_name = campaign.ToLowerInvariant(),
        });
    }
}
