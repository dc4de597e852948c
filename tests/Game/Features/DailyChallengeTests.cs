/*
 * Checks the daily challenge's record of passed and collected days, and the calendar that displays
 * a month of them. The record is static and reached through DailyChallengeManager, where
 * CheckDailyChallenge decides whether the days are kept or cleared. The calendar tests add a
 * CalendarController to the scene themselves and inspect its cells.
 */
namespace Quabble.Tests;

public sealed class DailyChallengeTests
{
    [GameFact]
    [StartAt("2025-03-19T10:00+00:00")]
    public void TheMonthKeepsItsDaysUntilALaterMonthIsChecked()
    {
        var badge = new DailyChallengeNotification();
        DailyChallengeManager.CheckDailyChallenge();
        Assert.True(badge.CanNoti());

        int passes = 0;
        DailyChallengeManager.onDayPass += () => passes++;
        DailyChallengeManager.PassDay(19);
        DailyChallengeManager.PassDay(19);
        DailyChallengeManager.PassDay(7);
        // Three calls but two passes: passing day 19 again neither raises the event nor adds to
        // the total.
        Assert.Equal((1 + 1, 2), (passes, DailyChallengeManager.GetTotalDayPass()));

        // Played today, the dot waits on the reward of the passed milestone, day 7.
        Assert.True(DailyChallengeManager.IsPlayToday());
        Assert.True(badge.CanNoti());
        DailyChallengeManager.CollectDay(7);
        Assert.False(badge.CanNoti());

        // A check within the same month must keep the days; fourteen days on from 19 March is 2
        // April, and the check there clears them.
        DailyChallengeManager.CheckDailyChallenge();
        Assert.True(DailyChallengeManager.IsPassed(7));
        Driver.Now += TimeSpan.FromDays(14);
        DailyChallengeManager.CheckDailyChallenge();
        Assert.Equal((0, false), (DailyChallengeManager.GetTotalDayPass(), DailyChallengeManager.IsDayCollected(7)));
    }

    /// <summary>
    /// The last two numbers are the indexes of the first and last cell in use. March 2025 starts on
    /// a Saturday, index 5, and has 31 days, so it ends at 5 + 31 - 1 = 35.
    /// </summary>
    [GameTheory]
    [InlineData(2025, 3, 5, 35)]
    [InlineData(2025, 9, 0, 29)]
    [InlineData(2025, 6, 0, 29)]
    public void AMonthFillsTheCellsFromItsWeekday(int year, int month, int first, int last)
    {
        var calendar = new CalendarController();
        Scene.Add(calendar);
        calendar.Show(new DateTime(year, month, 10));
        // Unused cells are inactive, and pairing each cell with its index before filtering keeps
        // its position in the grid.
        var used = calendar.Cells.Select((cell, index) => (cell, index)).Where(pair => pair.cell.Node.ActiveSelf).ToList();
        Assert.Equal((first, last), (used[0].index, used[^1].index));
        Assert.Equal(Enumerable.Range(1, used.Count), used.Select(pair => pair.cell.day));
    }

    [GameFact]
    [StartAt("2025-06-11T10:00+00:00")]
    public void ADayLaterThanTodaysNumberIsDimmedInAnyMonthAndTodayIsRingedUntilPassed()
    {
        var calendar = new CalendarController();
        Scene.Add(calendar);
        DateTime? selected = null;
        calendar.onSelectDay += date => selected = date;
        // One month and one year back from June 2025 is May 2024, the month of the date selected
        // below.
        calendar.MonthPrev();
        calendar.YearPrev();
        Driver.Step();

        var cells = calendar.Cells.Where(cell => cell.Node.ActiveSelf).ToDictionary(cell => cell.day);
        // Only the day number is compared with today's 11, so day 12 is closed although the month
        // shown is long past.
        Assert.Equal((true, false), (cells[11].IsOpen, cells[12].IsOpen));
        Assert.True(cells[11].Node.Find("Face/Today")!.ActiveSelf);

        // Clicking a closed day must not raise onSelectDay, so the selection stays null.
        cells[12].OnClick();
        Assert.Null(selected);
        cells[3].OnClick();
        Assert.Equal(new DateTime(2024, 5, 3), selected);
        Assert.True(cells[3].Node.Find("Face/Selected")!.ActiveSelf);

        DailyChallengeManager.PassDay(11);
        cells[11].Refresh();
        Assert.Equal((true, false), (cells[11].Node.Find("Face/Passed")!.ActiveSelf, cells[11].Node.Find("Face/Today")!.ActiveSelf));
    }
}
