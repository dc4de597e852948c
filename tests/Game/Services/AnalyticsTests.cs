/*
 * Checks what reaches the analytics and attribution journals when records, funnels, currencies,
 * timers and milestones are reported. Tests start the services through ServiceRig, trigger the
 * game's trackers and read the results back as "name=value" text. The order of fields and of
 * records is part of what is compared. Stored preferences set the counters' starting points, so
 * thresholds are reached within a few calls.
 */
using System.Net;

namespace Quabble.Tests;

public class AnalyticsTests
{
    [GameFact]
    public void ARecordGoesOutInDeclarationOrderWithoutItsAbsentParameters()
    {
        // Sent before the services start, this record is dropped rather than queued, so one
        // level_track record is expected later.
        Tracker.LogEvent(new Feature_LEVEL_TRACK { level = "too early" });
        ServiceRig.Start();

        // The fields come out as level, result, progress, not in the order set here. An empty
        // string counts as present and is sent, while a mode of "NONE" is left out.
        Tracker.LogEvent(new Feature_LEVEL_TRACK { progress = "", result = Feature_LEVEL_TRACK.RESULT._win, mode = "NONE", level = "12" });
        // Nothing is set here, yet both fields are sent with their default values.
        Tracker.LogEvent(new Feature_EVENT_XMAS());

        Assert.Equal(["level=12 result=_win progress="], ServiceRig.Events("level_track"));
        Assert.Equal(["theme=_xmas bingo=_0"], ServiceRig.Events("event_xmas"));
    }

    [GameFact]
    public void ThePurchaseFunnelCarriesItsProductAndWholeSeconds()
    {
        ServiceRig.Start();

        Event_IAP_TRACK.Create("pack", Event_IAP_TRACK.PLACEMENT._home, Event_IAP_TRACK.ACTION_NAME._show).Track();
        // Durations are cut to whole seconds, so 2.7 is reported as 2. Product and placement carry
        // over from Create to the later steps, but the error message stays with its own step.
        Driver.Wait(2.7f);
        Event_IAP_TRACK.CreateAction(Event_IAP_TRACK.ACTION_NAME._purchase_error).SetErrorMessage("no").Track();
        Event_IAP_TRACK.End(Event_IAP_TRACK.ACTION_NAME._end).Track();

        Assert.Equal(
            [
                "action_type=_start action_name=_show placement=_home product_id=pack",
                "action_type=_action action_name=_purchase_error placement=_home product_id=pack error_message=no duration=2",
                "action_type=_end action_name=_end placement=_home product_id=pack duration=2",
            ],
            ServiceRig.Events("iap_track"));
    }

    [GameFact]
    public void SpentCoinsAreReportedSignedAndUsedBoostersUnsigned()
    {
        ServiceRig.Start();
        Scene.Add(new RemoteConfigCurrencySingleton());

        PersistentData.AddCoin(80, eSourceType.GameReward, "win");
        PersistentData.AddCoin(-50, eSourceType.RewardedAds, "spin");
        BoosterTracker.TrackEventPurchaseAndUse("coin", eBoosterType.Undo);

        // Index 1 is the spending, after the 80 coins earned. Its value keeps the minus sign, and
        // the balance property goes from 80 to 30.
        Assert.Equal(
            "group_placement=ads action_name=_out currency=coin placement=spin value=-50 action_type=_action",
            ServiceRig.Events("hard_currency")[1]);
        Assert.Equal(["80", "30"], ServiceRig.Property("hard_currency_current"));
        // The use is the second booster record, sent as _out with a value of 1 and no sign.
        Assert.Equal(
            "action_name=_out value=1 action_type=_action booster_name=Undo placement=coin",
            ServiceRig.Events("booster_track")[1]);
    }

    /// <summary>
    /// Starting from 59 stored seconds, the 65 waited below bring the total to 124, which adds the
    /// single report "2" after the initial "1".
    /// </summary>
    [GameFact, Pref("PlayedTimeInSecond", "59")]
    public void TheTimedTrackersReportMinutesSessionsAndChangesOfConnection()
    {
        ServiceRig.Start();
        foreach (var tracker in (InitObject[])[new TrackTimePlay(), new SeasonDetector(), new UserPropertyTracker()])
            tracker.Init(0);

        Assert.Equal(["1"], ServiceRig.Property("time_play"));
        Driver.Wait(15);
        Assert.Empty(ServiceRig.AttributionEvents());
        Settings.Override("network.offline", true);
        Driver.Wait(50);

        Assert.Equal(["1", "2"], ServiceRig.Property("time_play"));
        Assert.Equal("_0", ServiceRig.Property("status_internet")[^1]);
        // Going offline is reported once, as a change, although the connection stays down for 50
        // seconds.
        Assert.Single(ServiceRig.Property("status_internet"), "_0");
        Assert.Equal(["total_session_1"], ServiceRig.AttributionEvents());
    }

    [GameFact, Setting("analytics.publicAddressUrl", "http://address.test/")]
    public void ThePublicAddressIsAskedForUntilOneAnswerIsStored()
    {
        // The first request is made as the services start, so the handler has to be in place
        // before that. It fails, the first level-up asks again and succeeds, and the second finds
        // an address stored, which leaves two requests.
        var service = new AddressService();
        Web.Serve("address.test", service);
        ServiceRig.Start();
        Driver.Until(() => Logged.Errors.Any(line => line.StartsWith("HTTP Error: ")));

        PersistentData.LevelUp();
        Driver.Until(() => ServiceRig.Property("user_public_ip") is ["1.2.3.4"]);
        PersistentData.LevelUp();
        Driver.Wait(1);

        Assert.Equal(["?format=json", "?format=json"], service.Queries);
    }

    [GameFact]
    public void MilestonesReachBothServicesAndNoTokenReachesAJournal()
    {
        ServiceRig.Start();

        // Level 6 gives level_achieved alone, while 200 gives its own milestone as well. Six ads
        // give one event, at the fifth. Of the two level events, level_win_200 also goes to
        // analytics and level_achieved does not.
        AdjustEventTracking.OnWinLevel(6);
        AdjustEventTracking.OnWinLevel(200);
        for (var ad = 0; ad < 6; ad++)
            AdjustEventTracking.OnForceAdsSuccess();

        Assert.Equal(["level_achieved", "level_win_200", "level_achieved", "force_ad_success_5"], ServiceRig.AttributionEvents());
        Assert.Single(ServiceRig.Events("level_win_200"));
        Assert.Empty(ServiceRig.Events("level_achieved"));
        Assert.DoesNotMatch($@"ka\d\dmu|{SdkKeyManager.ADJUST_TOKEN}", string.Concat(LocalAttribution.Journal.Read()));
    }

    [GameTheory, Pref("BoosterUsedCount", "6"), Pref("ForceAdsCount", "4"), Pref("CurrentLevel", "16")]
    [InlineData(2, 1)]
    [InlineData(3, 0)]
    public void AnEngagedPlayerIsReportedOnceAndOnlyOnTheSecondDay(int daysSinceInstall, int reports)
    {
        ServiceRig.Start();
        PersistentData.InstallDate.Value = Clock.UtcNow.AddDays(-daysSinceInstall);

        // The stored count of 6 becomes 7 here, which is too few. The next use makes 8 and reports
        // if the install was two days ago, and the ninth must not report again.
        AdjustEventTracking.OnUseBooster();
        Assert.Empty(ServiceRig.Events("d2_win15_booster8"));
        AdjustEventTracking.OnUseBooster();
        AdjustEventTracking.OnUseBooster();

        Assert.Equal(reports, ServiceRig.Events("d2_win15_booster8").Length);
    }

    private sealed class AddressService : HttpMessageHandler
    {
        public List<string> Queries { get; } = [];

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellation)
        {
            Queries.Add(request.RequestUri!.Query);
            // The query is added first, so a count of 1 means the first request. Both answers
            // carry the same address, so the status alone makes the first one fail.
            var status = Queries.Count == 1 ? HttpStatusCode.ServiceUnavailable : HttpStatusCode.OK;
            return Task.FromResult(new HttpResponseMessage(status) { Content = new StringContent("""{"ip":"1.2.3.4"}""") });
        }
    }
}
