namespace Quabble.Tests;

public sealed class ShippedCalendarTests
{
    // Day 0 of a cycle, at the hour at which the player looks in each day. A tournament run lasts three days from the look that starts
    // it, so the last one of a window ends a day after the window, and the next begins with the next window.
    private const string CycleStart = "2026-12-21T10:00:00Z";

    [GameFact]
    [StartAt(CycleStart)]
    public void OnEveryDayOfTheCycleEachEventRunsShowsItsResultsOrIsAboutToStart()
    {
        Stage.AtHome(30);
        var start = Driver.Now;
        List<string> days = [];
        for (int day = 0; day < GameEventManager.DayLoop; day++)
        {
            Driver.Now = start.AddDays(day);
            Driver.Wait(2.5f);

            // The player collects a finished tournament's prize on the day it ends, which lets the next run begin.
            if (GameEventManager.WinTournament.IsTournamentReward)
            {
                OwedRewards.Settle(OwedRewards.Enter(GameEventManager.WinTournament.TakePrize().Prize));
                Driver.Wait(2.5f);
            }

            days.Add($"{GameEventManager.GetDayInLoop(),2}: race {State(GameEventManager.AirshipRace.GetCurrentState)}, "
                + $"wins {State(GameEventManager.WinTournament.GetCurrentState)}");
        }

        Assert.Equal(
        [
            " 0: race open, wins open", " 1: race open, wins open", " 2: race open, wins open",
            " 3: race open, wins open", " 4: race open, wins open", " 5: race open, wins open",
            " 6: race results, wins open", " 7: race open, wins open", " 8: race open, wins open",
            " 9: race open, wins open", "10: race open, wins open", "11: race open, wins off",
            "12: race open, wins off", "13: race results, wins off", "14: race open, wins open",
            "15: race open, wins open", "16: race open, wins open", "17: race open, wins open",
            "18: race open, wins open", "19: race open, wins open", "20: race results, wins open",
            "21: race open, wins open", "22: race open, wins open", "23: race open, wins open",
            "24: race open, wins open", "25: race open, wins off", "26: race open, wins off",
            "27: race results, wins off",
        ], days);
    }

    private static string State(eGameEventState state) => state switch
    {
        eGameEventState.Open => "open",
        eGameEventState.Extension => "results",
        _ => "off",
    };
}
