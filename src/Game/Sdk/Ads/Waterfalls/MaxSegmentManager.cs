/*
 * Chooses a waterfall for interstitials and one for rewarded ads, and sends the matching segments
 * to the mediation as one collection. Choose matches the stored eCPM against the floor table, or
 * takes the remote default where no eCPM is stored. The floor table must be loaded before
 * UpdateSegmentCollection runs, or else a stored eCPM yields Default, which has no segment.
 * GetFloor reads the chosen types, so its answers depend on whether that update has run.
 */
namespace Vexa;

/// <summary>Picks each format's waterfall once a launch, from what the last loaded ads were worth, and tells the network.</summary>
public static class MaxSegmentManager
{
    public const int INTER_DEFAULT_SEGMENT_KEY = 8601;
    public const int INTER_BIDFLOOR_SEGMENT_KEY = 8602;
    public const int REWARDED_DEFAULT_SEGMENT_KEY = 8301;
    public const int REWARDED_BIDFLOOR_SEGMENT_KEY = 8302;

    /// <summary>
    /// None and Default have no entry and so produce no segment. Default1 and Wf1 share the value 1
    /// and differ by segment key.
    /// </summary>
    private static readonly Dictionary<EWaterfallType, int[]> SegmentValueMap = new()
    {
        [EWaterfallType.Default1] = [1],
        [EWaterfallType.Wf1] = [1],
        [EWaterfallType.Wf2] = [2],
        [EWaterfallType.Wf3] = [3],
        [EWaterfallType.Wf4] = [4],
        [EWaterfallType.Wf5] = [5],
        [EWaterfallType.Wf6] = [6],
    };

    public static EWaterfallType InterstitialWaterfallType { get; private set; }

    public static EWaterfallType RewardedWaterfallType { get; private set; }

    public static AdSegmentCollection? SegmentCollection { get; private set; }

    public static void UpdateSegmentCollection()
    {
        // Without permission both types keep their values, which start as None;
        // WaterfallManager.GetFloor reads None as Default.
        if (!RemoteConfigHelper.MaySegment())
            return;

        var segments = new List<AdSegment>();
        InterstitialWaterfallType = Choose(EAdFormat.Interstitial, segments);
        RewardedWaterfallType = Choose(EAdFormat.RewardedVideo, segments);
        // With no segment chosen, the network is not called and SegmentCollection keeps what it
        // had.
        if (segments.Count > 0)
            PlatformServices.AdMediation.SetSegmentCollection(SegmentCollection = new AdSegmentCollection(segments));
    }

    public static AdSegment GetMaxSegment(EAdFormat adFormat, EWaterfallType waterfallType)
    {
        // An interstitial on Wf3 gets key 8602 with value 3, and on Default1 key 8601 with value
        // 1. A type missing from the map throws at the lookup below, so Choose checks for it
        // first.
        bool isDefault = waterfallType == EWaterfallType.Default1;
        int key = adFormat switch
        {
            EAdFormat.Interstitial => isDefault ? INTER_DEFAULT_SEGMENT_KEY : INTER_BIDFLOOR_SEGMENT_KEY,
            EAdFormat.RewardedVideo => isDefault ? REWARDED_DEFAULT_SEGMENT_KEY : REWARDED_BIDFLOOR_SEGMENT_KEY,
            _ => throw new ArgumentOutOfRangeException(nameof(adFormat)),
        };
        return new AdSegment(key, SegmentValueMap[waterfallType]);
    }

    /// <summary>A unit's floor in its format's waterfall; -1 for a format that has none.</summary>
    public static double GetFloor(string adUnitId, EAdFormat adFormat) => adFormat switch
    {
        EAdFormat.Interstitial => WaterfallManager.GetFloor(adUnitId, InterstitialWaterfallType),
        EAdFormat.RewardedVideo => WaterfallManager.GetFloor(adUnitId, RewardedWaterfallType),
        _ => -1,
    };

    public static string GetDebugInfo() =>
        $"Interstitial Waterfall Type: {InterstitialWaterfallType}\nRewarded Waterfall Type: {RewardedWaterfallType}"
        + "\nSegment Collection: " + ClassUtility.GetStringDebugData(SegmentCollection);

    private static EWaterfallType Choose(EAdFormat format, List<AdSegment> segments)
    {
        var type = AdRevenueLoadedProvider.GetLastRevenueLoaded(format) is { } ecpm
            ? WaterfallManager.GetWaterFall(format, (float)ecpm)
            : RemoteConfigHelper.GetDefaultWaterFallType();
        if (SegmentValueMap.ContainsKey(type))
            segments.Add(GetMaxSegment(format, type));
        return type;
    }
}
