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
                OwedRewards.Settle(WinTournamentRules.TakePrize()!.Owed);
                Driver.Wait(2.5f);
            }

            days.Add($"{GameEventManager.GetDayInLoop(),2}: crowns {State(GameEventManager.CrownTournamentManager.GetCurrentState)}, "
                + $"race {State(GameEventManager.AirshipRace.GetCurrentState)}, wins {State(GameEventManager.WinTournament.GetCurrentState)}");
        }

        Assert.Equal(
        [
            " 0: crowns open, race open, wins open", " 1: crowns open, race open, wins open", " 2: crowns open, race open, wins open",
            " 3: crowns open, race open, wins open", " 4: crowns open, race open, wins open", " 5: crowns results, race open, wins open",
            " 6: crowns off, race results, wins open", " 7: crowns open, race open, wins open", " 8: crowns open, race open, wins open",
            " 9: crowns open, race open, wins open", "10: crowns open, race open, wins open", "11: crowns open, race open, wins off",
            "12: crowns results, race open, wins off", "13: crowns off, race results, wins off", "14: crowns open, race open, wins open",
            "15: crowns open, race open, wins open", "16: crowns open, race open, wins open", "17: crowns open, race open, wins open",
            "18: crowns open, race open, wins open", "19: crowns results, race open, wins open", "20: crowns off, race results, wins open",
            "21: crowns open, race open, wins open", "22: crowns open, race open, wins open", "23: crowns open, race open, wins open",
            "24: crowns open, race open, wins open", "25: crowns open, race open, wins off", "26: crowns results, race open, wins off",
            "27: crowns off, race results, wins off",
        ], days);
    }

    private static string State(eGameEventState state) => state switch
    {
        eGameEventState.Open => "open",
        eGameEventState.Extension => "results",
        _ => "off",
    };
}
