using Quabble.Events;
using Quabble.UI;

namespace Quabble.Collection;

/// <summary>
/// The home screen's first step after a launch in a dated window, or after one with a bingo run still stored: it waits for bingo,
/// Women's Day, the seasonal quest events and the screw collector to have started and looked at their calendars, so that a run that
/// is open offers its start popup or sale at the first visit, and a bingo run that is over its end popup.
/// </summary>
/// <remarks>The hub starts its events one after another and checks them every 2 s, which is later than a launch's first visit.</remarks>
public static class SeasonalEventsStep
{
    /// <summary>More than the events take to start; an event that fails to start is not waited for longer.</summary>
    private const float MostSeconds = 3;

    private static bool isChecked;

    public static readonly HomeStep Step = new("SeasonalEvents", () => !isChecked && IsAnyDue(), WaitForEvents);

    private static IGameEvent[] Events =>
        [
            GameEventManager.BingoEvent, GameEventManager.ScrewCollector, GameEventManager.vltEvent, GameEventManager.lunarNYEvent,
            GameEventManager.womanDayEvent,
        ];

    // Outside the dated windows there is nothing to wait for: the screw collector starts early enough for its own popups.
    private static bool IsAnyDue() => GameEventManager.BingoEvent.IsCheckDue() || GameEventManager.vltEvent.IsWindowDue()
        || GameEventManager.lunarNYEvent.IsWindowDue() || GameEventManager.womanDayEvent.IsWindowDue();

    private static Routine WaitForEvents(UiMenu menu)
    {
        var events = Events;
        float until = Time.Real + MostSeconds;
        yield return Wait.Until(() => Array.TrueForAll(events, live => live.IsInitialised) || Time.Real >= until);
        var today = DateTimeUtility.UtcToday();
        int day = GameEventManager.DayInLoop(today);
        foreach (var live in events)
        {
            if (live.IsInitialised)
                Guard.Run(() => live.CheckEvent(day, today));
        }

        isChecked = true;
    }
}
