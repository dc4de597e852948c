/*
 * Turns a coin or ticket change into one analytics record. Both public methods go through Track,
 * which first maps the source to a group and sends nothing for a source that has none.
 */
using static Quabble.Services.Feature_HARD_CURRENCY;

namespace Quabble.Services;

/// <summary>Reports coins and tickets earned and spent; spending goes out as a negative value.</summary>
public static class CurrencyTracker
{
    public static void TrackEventCoin(int value, eSourceType sourceType, string? position) =>
        Track("coin", value, sourceType, position);

    public static void TrackEventTicket(int value, eSourceType sourceType, string? position) =>
        Track("ticket", value, sourceType, position);

    /// <summary>
    /// The sign is kept in the value as well as in the action: spending 50 is sent as _out with
    /// "-50". Zero is sent as _out.
    /// </summary>
    private static void Track(string currency, int value, eSourceType sourceType, string? position)
    {
        if (GroupOf(sourceType) is not { } group)
            return;

        Tracker.LogEvent(new Feature_HARD_CURRENCY
        {
            group_placement = group,
            action_name = value > 0 ? ACTION_NAME._in : ACTION_NAME._out,
            currency = currency,
            placement = position,
            value = value.ToString(),
            action_type = ACTION_TYPE._action,
        });
    }

    /// <summary>
    /// Null marks a source that is not reported; a new source stays silent until it gets a group
    /// here.
    /// </summary>
    private static string? GroupOf(eSourceType sourceType) => sourceType switch
    {
        eSourceType.RewardedAds => "ads",
        eSourceType.IAP => "iap",
        eSourceType.GameReward => "game_reward",
        _ => null,
    };
}
