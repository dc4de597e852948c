/*
 * Checks the calendar that GameEventBase gives a live event: how dates map to days of a repeating
 * cycle, and how a run goes from Locked to Open, Extension and back. Fixture is an event with a
 * schedule of its own; its Check passes a chosen day to CheckEvent, and its counters show which
 * steps the base has called. The run's start date is kept in the preferences, so a second Fixture
 * in the same test acts as the game after a restart.
 */
namespace Quabble.Tests;

public sealed class EventScheduleTests
{
    /// <summary>
    /// The cycle lasts 28 days from 13 May 2024, so 9 June is day 27 and 10 June is day 0 again.
    /// Earlier dates keep a negative remainder, -1 for 12 May. 28 December 2026 is 959 days on, 34
    /// × 28 + 7, hence day 7.
    /// </summary>
    [Theory]
    [InlineData("2024-05-13", 0)]
    [InlineData("2024-06-09", 27)]
    [InlineData("2024-06-10", 0)]
    [InlineData("2024-05-12", -1)]
    [InlineData("2024-04-15", 0)]
    [InlineData("2026-12-28", 7)]
    public void TheCycleCountsUtcDatesFromItsDayZero(string date, int day) =>
        Assert.Equal(day, GameEventManager.DayInLoop(DateTime.Parse(date, null, System.Globalization.DateTimeStyles.AdjustToUniversal)));

    [GameFact]
    public void AWindowOpensRunsItsExtensionAndLocksCountingEachStepOnce()
    {
        // Opens on day 7, has day 9 as its last open day and then one day of extension, day 10.
        var run = Started(new EventScheduleConfig(7, 9, 1));
        // The counts are running totals. Day 10 comes twice to show that a repeated check does not
        // end the run again, and day 35 is day 7 of the next cycle, which begins a second run.
        var expected = new (int Day, eGameEventState State, int Resets, int Ends, int Finishes)[]
        {
            (6, eGameEventState.Locked, 0, 0, 0),
            (7, eGameEventState.Open, 1, 0, 0),
            (9, eGameEventState.Open, 1, 0, 0),
            (10, eGameEventState.Extension, 1, 1, 0),
            (10, eGameEventState.Extension, 1, 1, 0),
            (11, eGameEventState.Locked, 1, 1, 1),
            (12, eGameEventState.Locked, 1, 1, 1),
            (35, eGameEventState.Open, 2, 1, 1),
        };
        foreach (var step in expected)
        {
            run.Check(step.Day);
            Assert.Equal(step, (step.Day, run.GetCurrentState, run.Resets, run.Ends, run.Finishes));
        }

        Assert.Equal(Day(35), run.GetStartDate);
        Assert.Equal(new EventScheduleConfig(7, 9, 1), run.GetCurrentConfig);
    }

    [GameFact]
    public void AStoredStartDateRoundTripsInUtcSoTheRunGoesOnAfterARestart()
    {
        var run = Started(new EventScheduleConfig(7, 9, 1));
        run.Check(7);
        // Day 7 is 20 May. The date is stored with its quotation marks and a Z for UTC, so the
        // time zone of the next start does not shift the day.
        Assert.Equal("\"2024-05-20T00:00:00Z\"", Prefs.GetString("GameEvent_Fixture_StartEventDate"));

        // A new object with counters at 0 that finds the stored start date. Resets staying at 0
        // shows that it continues the run instead of beginning it again.
        var restarted = Started(new EventScheduleConfig(7, 9, 1));
        restarted.Check(8);
        Assert.Equal((eGameEventState.Open, 0), (restarted.GetCurrentState, restarted.Resets));
        Assert.Equal(Day(7).Ticks, restarted.GetStartDate.Ticks);
    }

    [GameFact]
    public void NoExtensionLocksAtOnceAndAnEarlierWindowInItsExtensionHoldsBackTheNext()
    {
        var run = Started(new EventScheduleConfig(2, 3, 0));
        run.Check(3);
        // Without extension days, the day after the last open one locks the run and finishes it in
        // one check.
        run.Check(4);
        Assert.Equal((eGameEventState.Locked, 1), (run.GetCurrentState, run.Finishes));

        // The first window is open on days 0 and 1 and extends over 2 and 3, so it still holds day
        // 3, when the second is due. The second opens on day 4, but with day 3 as its start date.
        var overlapping = Started(new EventScheduleConfig(0, 1, 2), new EventScheduleConfig(3, 5, 0));
        overlapping.Check(1);
        overlapping.Check(3);
        Assert.Equal((eGameEventState.Extension, Day(0)), (overlapping.GetCurrentState, overlapping.GetStartDate));
        overlapping.Check(4);
        Assert.Equal((eGameEventState.Open, Day(3)), (overlapping.GetCurrentState, overlapping.GetStartDate));
    }

    [GameFact]
    public void BelowTheUnlockLevelOrSwitchedOffTheRunLocksAndStaysSoInItsWindow()
    {
        var run = Started(new EventScheduleConfig(7, 9, 1));
        run.Level = 14;
        run.Check(7);
        run.Check(8);
        // A run that never opened is not counted as finished.
        Assert.Equal((eGameEventState.Locked, 0, 0), (run.GetCurrentState, run.Resets, run.Finishes));

        run.Level = 15;
        run.Check(7);
        // Switching the event off finishes the open run. Switching it on again within the same
        // window does not reopen it, so both counts stay at 1.
        run.Disabled = true;
        run.Check(8);
        run.Disabled = false;
        run.Check(8);
        Assert.Equal((eGameEventState.Locked, 1, 1), (run.GetCurrentState, run.Resets, run.Finishes));
        Assert.False(run.IsOpen());
    }

    [GameFact]
    public void TheTimeLeftAndThePassedShareFollowTheActiveDays()
    {
        var run = Started(new EventScheduleConfig(0, 3, 1));
        Driver.Now = Day(0);
        run.Check(0);
        Driver.Now = Day(2);
        // Days 0 to 3 make four active days. At the start of day 2 two of them are left, a share
        // of 2 / 4 = 0.5.
        Assert.Equal((TimeSpan.FromDays(2), 0.5f), (run.GetTimeLeftActiveEvent(), run.GetPercentTimeLeftActiveEvent()));
        Driver.Now = Day(4).AddHours(1);
        // Active time ends as day 4 begins, without the extension day, and the time left then goes
        // below zero instead of stopping there.
        Assert.True(run.GetTimeLeftActiveEvent() < TimeSpan.Zero);
    }

    private static DateTime Day(int day) => GameEventManager.StartDate.AddDays(day);

    private static Fixture Started(params EventScheduleConfig[] schedule)
    {
        // Sets the unlock level before the event is built, so a run starts unlocked unless the
        // test lowers Level.
        PersistentData.CurrentLevel.Value = 15;
        return new Fixture(schedule);
    }

    /// <summary>An event with a calendar of its own, which counts the base's calls into it.</summary>
    private sealed class Fixture(EventScheduleConfig[] schedule) : GameEventBase<Fixture>
    {
        public int Level { get; set; } = 15;

        public bool Disabled { get; set; }

        public int Resets { get; private set; }

        public int Ends { get; private set; }

        public int Finishes { get; private set; }

        public void Check(int day)
        {
            PersistentData.CurrentLevel.Value = Level;
            // Passes the day within the cycle together with the full date: Check(35) gives day 7
            // and the date 35 days after the start.
            CheckEvent(day % GameEventManager.DayLoop, Day(day));
        }

        public override string GetEventName() => "Fixture";

        public override int GetLevelUnlockEvent() => 15;

        public override bool IsForceDisable() => Disabled;

        public override EventScheduleConfig[] GetEventSchedule() => schedule;

        public override void ResetEvent() => Resets++;

        public override void EndEvent()
        {
            base.EndEvent();
            Ends++;
        }

        public override void FinishEvent() => Finishes++;
    }
}
