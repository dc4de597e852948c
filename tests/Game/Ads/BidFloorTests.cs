/*
 * Covers the choice of ad units by price: ladders of bid floors, the remote table of floors, and
 * the segments derived from earlier revenue. Remote values are set before AdRig.Start, because the
 * providers are chosen and the first round is requested during it. Revenue settings are per
 * impression while floors are per thousand, so 0.0012 compares as 1.2. Other tests feed the
 * parsers directly.
 */
namespace Quabble.Tests;

public class BidFloorTests
{
    /// <summary>
    /// Mixes good rows with awkward ones: a lower-case name, an empty floor, a Windows line end, a
    /// format that is not kept and a row without an id.
    /// </summary>
    private const string Table =
        "NAME,adUnitId,f1\nINTER_M,a,1,2,3,4,5,6,7,8\ninter_1,b,0.5,,1.5\r\nREWARD_M,c,2,2,5\nBANNER,d,9\nINTER,,3";

    [GameFact]
    public void TheDocumentedExampleShowsTheBestAdOfEachLadder()
    {
        AdViewer.UseBidFloors();
        AdRig.AllowAds();
        AdRig.Start();
        // The default unit is asked first, as its revenue decides which floors are worth trying.
        // The low unit is not requested.
        Assert.Equal(["sample-inter", "sample-inter-high", "sample-inter-mid"], AdRig.Requests());
        int rewards = 0;

        SdkBridge.ShowInterstitial();
        AdViewer.Watch();
        SdkBridge.ShowRewarded(() => rewards++);
        AdViewer.Watch();

        Assert.Equal(1, rewards);
        Assert.Collection(
            ServiceRig.Events("ad_impression"),
            first => Assert.Contains("ad_unit_name=sample-inter-mid", first),
            second => Assert.Contains("ad_unit_name=sample-rewarded-high", second));
        // Showing the mid ad starts a new round from the top, without asking for the default
        // again.
        Assert.Equal(["sample-inter-high", "sample-inter-mid"], AdRig.Requests()[3..]);
        Assert.Equal("true", AdRig.Network.SetUp["sample-inter-low disable_auto_retries"]);
        // Only the start is compared, so further units may follow in the list.
        Assert.StartsWith("sample-inter,sample-inter-low,", AdRig.Network.SetUp["disable_b2b_ad_unit_ids"]);
        Assert.Empty(Logged.Errors);
    }

    /// <summary>
    /// The round takes the lowest floors strictly above the default ad, at most loadCount of them,
    /// and asks for the dearest first. A default of 0.0001 is 0.1 per thousand, so a count of 2
    /// picks 0.5 and 1 and requests f1, then f0.5. A default of 0.004 equals f4, which leaves only
    /// f8.
    /// </summary>
    [GameTheory]
    [InlineData(0.0012, 3, "f8 f4 f2")]
    [InlineData(0.0001, 2, "f1 f0.5")]
    [InlineData(0.004, 3, "f8")]
    [InlineData(0.009, 3, "")]
    [InlineData(0.0012, 0, "")]
    public void ARoundTriesTheFloorsJustAboveTheDefaultAdFromTheTop(double defaultRevenue, int loadCount, string tried)
    {
        string[] ids = ["f4", "f0.5", "f8", "f1", "f2"];
        var interstitial = new { DefaultId = "base", BidfloorIds = ids, BidFloorLoadCount = loadCount };
        AdRig.SetRemote("ad_provider_key", "4");
        AdRig.SetRemote("ad_max_data", new { BidfloorConfig = new { Interstitial = interstitial, Rewarded = new { DefaultId = "r" } } });
        AdRig.SetRemote("ad_unit_floor_table", string.Join('\n', ids.Select(id => $"INTER,{id},{id[1..]}")));
        // Only the default fills, so every floor fails and the round runs to its end.
        Settings.Override("ads.fill", false);
        Settings.Override("ads.fill.base", true);
        Settings.Override("ads.revenue.base", defaultRevenue);

        AdRig.Start();

        Assert.Equal(tried, string.Join(' ', AdRig.Requests()[1..]));
    }

    [GameFact]
    public void AutoReloadRepeatsAFailedRoundAsOftenAsItMayAndAnEmptyIdIsSkipped()
    {
        ServiceRig.Start();
        WaterfallManager.Parse("INTER,dear,50");
        Settings.Override("ads.fill.dear", false);

        _ = new InterstitialBidfloorSuper(new() { DefaultId = "base", BidfloorIds = ["dear", ""], AutoReloadConfig = new(true, 5, 2) });
        Driver.Wait(30);

        // The first round plus the two repeats allowed by the configuration make three requests.
        Assert.Equal(3, AdRig.Requests().Count(id => id == "dear"));
        Assert.Contains("Ad unit ID is null or empty", Assert.Single(Logged.Errors));
    }

    /// <summary>
    /// Bad data falls back to the built-in unit and logs one error. Readable data without a
    /// BidfloorConfig still supplies its unit x, but the provider remains the default; the log is
    /// not checked in that case.
    /// </summary>
    [GameTheory]
    [InlineData("MaxBidfloorSuper", "", "fallback-inter", "Raw data is empty or null.")]
    [InlineData("4", "{ broken", "fallback-inter", "Failed to parse raw data: ")]
    [InlineData("maxbidfloorsuper", """{ "DefaultAdUnitData": { "interstitialId": "x", "InterstitialId": "y" } }""", "x", null)]
    public void UnusableRemoteValuesLeaveTheDefaultProvider(string provider, string data, string unit, string? error)
    {
        AdRig.SetRemote("ad_provider_key", provider);
        AdRig.SetRemote("ad_max_data", data);

        AdRig.Start();

        Assert.Equal(EAdProvider.MaxDefault, AdStatic.CurrentAdProvider);
        Assert.Equal([unit], AdRig.Requests());
        if (error is not null)
            Assert.Contains(error, Assert.Single(Logged.Errors));
    }

    /// <summary>
    /// Uses a TestDevice because the result shows only across launches: what the first launch earns
    /// is stored, and the second reads it when it sets up its segments.
    /// </summary>
    [Fact]
    public void OneLaunchsAdsChooseTheNextLaunchsSegments()
    {
        using var device = new TestDevice();
        device.SetRemote("ad_provider_key", "4");
        device.SetRemote("max_segment_permission", "1");
        device.SetRemote("default_waterfall_type", "1");
        device.SetRemote("ad_unit_floor_table", Table);
        device.SetSetting("ads.revenue", 0.0044);

        device.Launch(() =>
        {
            AdRig.Start();
            Assert.Equal("8601:1 8301:1", AdRig.Network.SetUp["segments"]);
        });
        device.Launch(() =>
        {
            AdRig.Start();
            Assert.Equal("8602:2 8302:1", AdRig.Network.SetUp["segments"]);
            Assert.Equal(4, MaxSegmentManager.GetFloor("a", EAdFormat.Interstitial));
        });
    }

    [GameFact]
    public void TheFloorTableSkipsWhatDoesNotFitAndFindsTheNearestWaterfall()
    {
        WaterfallManager.Parse(Table);

        // The blank second floor of b and the banner row of d both read as 0.
        Assert.Equal(
            [0.5, 0, 1.5, 0],
            [
                WaterfallManager.GetFloor("b", EWaterfallType.None),
                WaterfallManager.GetFloor("b", EWaterfallType.Default1),
                WaterfallManager.GetFloor("b", EWaterfallType.Wf1),
                WaterfallManager.GetFloor("d", EWaterfallType.Default),
            ]);
        Assert.Equal(EWaterfallType.Wf2, WaterfallManager.GetWaterFall(EAdFormat.Interstitial, 3.5f));
        // A floor equal to the value is passed over: c has 2, 2 and 5, so a value of 2 leads to
        // the third column, Wf1.
        Assert.Equal(EWaterfallType.Wf1, WaterfallManager.GetWaterFall(EAdFormat.RewardedVideo, 2));

        WaterfallManager.Parse("INTER,low,1\nINTER,first,2\nINTER_M,second,2,3");
        // The new table replaces the old one. The value 2.9 finds the 3 in the second column, and
        // rewarded ads, now without rows, fall back to Default.
        Assert.Equal(EWaterfallType.Default1, WaterfallManager.GetWaterFall(EAdFormat.Interstitial, 2.9f));
        Assert.Equal(EWaterfallType.Default, WaterfallManager.GetWaterFall(EAdFormat.RewardedVideo, 2));
        // Units are listed from the highest floor down, and equal floors keep the order of the
        // table.
        Assert.Matches("(?s)- Default<.*first.*second.*low.*- Default1", WaterfallManager.GetDebugInfo());
    }

    [GameFact]
    public void RemoteListsAreReadLeniently()
    {
        AdRig.SetRemote(AdConst.AD_UNIT_BIDFLOOR_DICTIONARY_KEY, " a , 1.5 \r\nb,1,2\nc,cheap\n\nd,1\nd,2");
        AdRig.SetRemote(AdmobBiddingIdsProvider.KEY_ADMOB_BIDDING_IDS, "One || t wo|");
        ServiceRig.Start();

        // Spaces are trimmed, a row with three fields or an unreadable price gives 0, and the
        // later of two rows for d wins.
        Assert.Equal([1.5, 0, 0, 2], new[] { "a", "b", "c", "d" }.Select(new AdUnitEcpmDictionary().GetEcpm));
        // Blank entries vanish and spaces inside an id are removed; the lookup below ignores case.
        Assert.Equal(["One", "two"], new AdmobBiddingIdsProvider().Ids);
        Assert.True(new AdmobBiddingIdsProvider().ContainsId("ONE"));
    }
}
