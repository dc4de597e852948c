/*
 * Turns each change in a booster's stock into one analytics record, with the sign of the change
 * giving its direction.
 */
using Quabble.Gameplay;
using static Quabble.Services.Feature_BOOSTER_TRACK;

namespace Quabble.Services;

/// <summary>Reports boosters gained and used, and whether the board had run out of holes at the time.</summary>
public static class BoosterTracker
{
    /// <summary>
    /// A change of -2 goes out as _out with value 2, and zero counts as _out too. Widening to long
    /// keeps Math.Abs from overflowing on int.MinValue. Without a gameplay controller the
    /// comparison with null is false, so the reason stays default.
    /// </summary>
    public static void TrackEventBooster(string? placement, eBoosterType boosterType, int value) =>
        Tracker.LogEvent(new Feature_BOOSTER_TRACK
        {
            action_name = value > 0 ? ACTION_NAME._in : ACTION_NAME._out,
            value = Math.Abs((long)value).ToString(),
            action_type = ACTION_TYPE._action,
            booster_name = boosterType.ToString(),
            placement = placement,
            reason = GameplayController.gInstance?.GetLevelFreeHole() <= 0 ? REASON._hole0 : default,
        });

    /// <summary>
    /// Sends a gain of one and then a use of one, so the reported stock nets to zero.
    /// </summary>
    public static void TrackEventPurchaseAndUse(string placement, eBoosterType boosterType)
    {
        TrackEventBooster(placement, boosterType, 1);
        TrackEventBooster(placement, boosterType, -1);
    }
}
