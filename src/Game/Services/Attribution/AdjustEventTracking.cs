/*
 * Counts wins, ads, sessions and boosters, and turns chosen counts into named events.
 * EventData.Named looks up an event's token in the settings, and an event without one goes
 * nowhere. LogEvent sends to attribution and analytics, while LogEventOnlyAdjust and the direct
 * calls to Send reach attribution alone. The counters and the once-only flag are saved
 * preferences, so milestones span runs of the game.
 */
namespace Quabble.Services;

/// <summary>Reports the player's milestones and purchases to the attribution service, and most of them to analytics too.</summary>
public static class AdjustEventTracking
{
    private const string LogPrefix = "TrackEventIAPAdjust: ";

    /// <summary>
    /// Milestones match exactly: winning level 5 reports "level_win_5", while level 6 reports no
    /// milestone.
    /// </summary>
    private static readonly int[] LevelMilestones = [3, 4, 5, 7, 8, 9, 10, 15, 20, 30, 40, 50, 60, 70, 80, 100, 150, 200];
    private static readonly int[] InterstitialMilestones = [5, 10, 15, 20, 25, 30];
    private static readonly int[] RewardedMilestones = [1, 2, 3, 4, 5, 8, 15, 20, 25, 30];
    private static readonly int[] SessionMilestones = [1, 2, 3, 4, 5];

    private static readonly PlayerPrefsValue<int> ForceAdsCount = new("ForceAdsCount", 0);
    private static readonly PlayerPrefsValue<int> BoosterUsedCount = new("BoosterUsedCount", 0);
    private static readonly PlayerPrefsValue<bool> TrackFsD2Win15Booster8 = new("TrackFsD2Win15Booster8", false);
    private static readonly PlayerPrefsValue<int> RewardeAdsCount = new("RewardeAdsCount", 0);
    private static readonly PlayerPrefsValue<int> SeasonCount = new("SeasonCount", 0);

    /// <summary>Sends the event to attribution and analytics alike; neither one's failure reaches the caller.</summary>
    public static void LogEvent(EventData data)
    {
        // The missing token stops the analytics copy as well, so a new event name needs an entry
        // in the settings before either service sees it.
        if (data.eventToken.Length == 0)
            return;

        Log.Info(LogPrefix + data.eventName);
        // Two separate guards, so a failure in attribution does not keep the event from analytics.
        App.SafeCall(() => Send(data.ToEvent()));
        App.SafeCall(() => LogEventFirebase(data.eventName));
    }

    public static void LogEventOnlyAdjust(string name, string token, string value)
    {
        Log.Info(LogPrefix + name + value);
        // The event's name doubles as the parameter's key: winning level 12 sends "level_achieved"
        // with level_achieved = "12".
        var parameters = new Dictionary<string, string> { [name] = value };
        App.SafeCall(() => Send(new AttributionEvent(name, token) { PartnerParameters = parameters }));
    }

    public static void LogEventFirebase(string name) => Tracker.LogEvent(name);

    /// <summary>
    /// A win at level 10 sends both "level_win_10" and "level_achieved"; a win at level 11 sends
    /// only the second.
    /// </summary>
    public static void OnWinLevel(int level)
    {
        LogMilestone("level_win_", level, LevelMilestones);
        OnTrackingFsD2Win15Booster8();
        var (name, token) = EventData.Named("level_achieved");
        LogEventOnlyAdjust(name, token, level.ToString());
    }

    public static void OnForceAdsSuccess()
    {
        // The count is raised before it is compared, so the fifth ad shown is the first to match.
        LogMilestone("force_ad_success_", ++ForceAdsCount.Value, InterstitialMilestones);
        OnTrackingFsD2Win15Booster8();
    }

    public static void OnRewardedAdsSuccess() => LogMilestone("rewarded_ad_", ++RewardeAdsCount.Value, RewardedMilestones);

    /// <summary>
    /// SeasonDetector schedules this call, so SeasonCount holds the sessions that lasted long
    /// enough, not every start.
    /// </summary>
    public static void OnIncreaseSeason() => LogMilestone("total_session_", ++SeasonCount.Value, SessionMilestones);

    public static void OnUseBooster()
    {
        BoosterUsedCount.Value++;
        OnTrackingFsD2Win15Booster8();
    }

    /// <summary>Reports, once, a player who is well into the game on the second day after installing it.</summary>
    public static void OnTrackingFsD2Win15Booster8()
    {
        // The level is taken less one, so the test passes from current level 16 on. All three
        // conditions are needed, and each of the callers above can be the one that completes them.
        var isEngaged = BoosterUsedCount.Value >= 8 && PersistentData.GetCurrentLevel() - 1 >= 15 && ForceAdsCount.Value >= 4;
        if (TrackFsD2Win15Booster8.Value || PersistentData.GetDayRetention() != 2 || !isEngaged)
            return;

        LogEvent(EventData.Named("d2_win15_booster8"));
        // LogEvent contains sending failures, so the flag is set after a single attempt and the
        // event is not tried again.
        TrackFsD2Win15Booster8.Value = true;
    }

    public static void PurchaseCoinPack(int packId)
    {
        if (packId == 1)
            LogEvent(EventData.Named("purchase_coin_pack_1"));
    }

    public static void PurchaseRemoveAds() => LogEvent(EventData.Named("purchase_remove_ads"));

    public static void PurchaseBoosterPack() => LogEvent(EventData.Named("purchase_booster_pack_1"));

    public static void PurchasePiggyBank() => LogEvent(EventData.Named("purchase_piggy_bank_1"));

    /// <summary>
    /// Skips analytics and has no guard, so an exception from the attribution service reaches the
    /// caller.
    /// </summary>
    public static void Purchase() => Send(EventData.Named("in_app_purchase").ToEvent());

    public static void LogEventPaidAdImpressionAdjust() => Send(EventData.Named("paid_ad_impression").ToEvent());

    /// <summary>
    /// Only these two ticket packs have events here; any other product id is ignored.
    /// </summary>
    public static void TrackEventIAPAdjust(string productId)
    {
        if (productId == "quabble.ticketpack2")
            LogEvent(EventData.Named("ticket_pack_2"));
        else if (productId == "quabble.ticketpack3")
            LogEvent(EventData.Named("ticket_pack_3"));
    }

    /// <summary>Copies a sale into the event that sums purchases and ads.</summary>
    public static void TrackEventRevenueMixIap(AttributionEvent sale, double price)
    {
        var (name, token) = EventData.Named("custom_hybrid_rev");
        if (token.Length == 0)
            return;

        // The copy keeps the sale's remaining fields, but takes this event's name, token and price
        // and drops the partner parameters. The caller's sale is left unchanged.
        Send(sale with { Name = name, Token = token, Revenue = price, PartnerParameters = null });
        Log.Info("TrackEventRevenueMix: " + name);
    }

    /// <summary>An event without a token is unknown to the service, and is not sent.</summary>
    internal static void Send(AttributionEvent attributionEvent)
    {
        if (attributionEvent.Token.Length > 0)
            PlatformServices.Attribution.TrackEvent(attributionEvent);
    }

    /// <summary>
    /// Relies on being called once per step of the count: a repeated count would report its
    /// milestone again, and a skipped one would lose it.
    /// </summary>
    private static void LogMilestone(string prefix, int count, int[] milestones)
    {
        if (milestones.Contains(count))
            LogEvent(EventData.Named(prefix + count));
    }

    /// <summary>An event's name, and the token that the attribution account gave it.</summary>
    public readonly record struct EventData(string eventName, string eventToken)
    {
        /// <summary>
        /// A name missing from the settings gets an empty token, which the length checks in this
        /// class treat as unknown.
        /// </summary>
        public static EventData Named(string name) =>
            new(name, Settings.GetEntry("attribution.eventTokens", name) ?? "");

        public AttributionEvent ToEvent() => new(eventName, eventToken);
    }
}
