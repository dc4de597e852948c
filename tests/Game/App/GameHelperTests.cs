/*
 * Checks the countdown text, date search and random picks of GameHelper, using exact values where
 * possible and wide ranges for chance.
 */
namespace Quabble.Tests;

public sealed class GameHelperTests
{
    /// <summary>
    /// Smaller units are cut off, not rounded: 90061 seconds is 1 day, 1 hour, 1 minute and 1
    /// second.
    /// </summary>
    [Theory]
    [InlineData(90061, "01d 01h")]
    [InlineData(86400, "01d 00h")]
    [InlineData(86399, "23h 59m")]
    [InlineData(3600, "01h 00m")]
    [InlineData(3599, "59m 59s")]
    [InlineData(-59, "00m -59s")]
    public void ACountdownShowsItsTwoLargestUnits(int seconds, string text) => Assert.Equal(text, GameHelper.SecondToString(seconds));

    [Theory]
    [InlineData(9, 9)]
    [InlineData(10, 16)]
    public void TheNextMondayIsTodayOnAMonday(int fromDay, int day) =>
        Assert.Equal(new(2025, 6, day, 8, 0, 0), GameHelper.GetDateOfNextDay(DayOfWeek.Monday, new(2025, 6, fromDay, 8, 0, 0)));

    [GameFact]
    public void WeightsArePercentagesAndWhatTheyLeaveOverGivesZero()
    {
        // Of 10,000 draws about 1,000 give 7 and 3,000 give 8; the missing 60 percent give 0.
        var picks = Enumerable.Range(0, 10_000).Select(_ => GameHelper.Random([(7, 10f), (8, 30f)])).CountBy(value => value).ToDictionary();
        Assert.InRange(picks[7], 850, 1150);
        Assert.InRange(picks[8], 2800, 3200);
        Assert.InRange(picks[0], 5800, 6200);
    }

    [GameFact]
    public void AControlledListHoldsExactlyItsShareOfTruesInAnyOrder()
    {
        // Five trues are capped at the length of three, and a negative length gives an empty list.
        Assert.Equal([true, true, true], GameHelper.RandomWithValueControl(5, 3));
        Assert.Empty(GameHelper.RandomWithValueControl(1, -1));
        var orders = Enumerable.Range(0, 200).Select(_ => string.Concat(GameHelper.RandomWithValueControl(2, 4))).Distinct();
        // Two trues in four places can be arranged in six ways.
        Assert.Equal(6, orders.Count());
    }
}
