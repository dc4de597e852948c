using Quabble.UI;

namespace Quabble.Events;

/// <summary>
/// The home screen's first step at its first visit after a launch: it waits for the live events to have started, and has them look
/// at their calendars, so that the chain reads each event as the calendar has it today. Until an event's first check it holds what
/// the last run of the game stored: a run that ended while the game was closed still reads as open, and would offer its start popup
/// in place of its prize, and a run that began meanwhile would offer nothing.
/// </summary>
/// <remarks>The hub starts its events one after another, 0.1 s apart, and checks them every 2 s, which is later than a launch's first visit.</remarks>
public static class LiveEventsStep
{
    /// <summary>More than the events take to start; an event that fails to start is not waited for longer.</summary>
    private const float MostSeconds = 3;

    private static bool isSettled;

    public static readonly HomeStep Step = new("LiveEvents", () => !isSettled, Settle);

    // Below every event's level there is nothing to wait for.
    private static bool IsAnyUnlocked => Array.Exists(GameEventManager.AllEvent, live => live.IsUnlocked());

    private static Routine Settle(UiMenu menu)
    {
        if (IsAnyUnlocked)
        {
            var events = GameEventManager.AllEvent;
            float until = Time.Real + MostSeconds;
            yield return Wait.Until(() => Array.TrueForAll(events, live => live.IsInitialised) || Time.Real >= until);
            GameEventManager.CheckEvents();
        }

        isSettled = true;
    }
}
