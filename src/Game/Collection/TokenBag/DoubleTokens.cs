namespace Quabble.Collection;

/// <summary>
/// The catch-up of the dated collection events: ten days into an event's window, the tokens of a player who has come on fewer than ten
/// of its days count double in the level's bag. Each event measures the ten days by its own clock, the one that its window is read by,
/// and says whether the tenth day itself counts: bingo, on the wall clock, doubles only after it; the collector's Special run, on UTC,
/// from it.
/// </summary>
public static class DoubleTokens
{
    /// <summary>The days of a window after which the tokens may count double.</summary>
    public const int AfterDays = 10;

    /// <summary>Only for a player who came on fewer days than this.</summary>
    public const int BelowDaysPlayed = 10;

    /// <summary>Whether the tokens count double, <paramref name="daysIn"/> days into the window, for <paramref name="daysPlayed"/> days played.</summary>
    public static bool Apply(double daysIn, int daysPlayed, bool fromTheTenthDay) =>
        (fromTheTenthDay ? daysIn >= AfterDays : daysIn > AfterDays) && daysPlayed < BelowDaysPlayed;
}
