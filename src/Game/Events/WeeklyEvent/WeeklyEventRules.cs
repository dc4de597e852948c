namespace Quabble.Events;

/// <summary>A milestone that a count reached, with the copy of its reward that is owed until the player sees it arrive.</summary>
public sealed record WeeklyMilestoneReached(WeeklyEventMileStoneConfig Milestone, QGameReward Owed);

/// <summary>What counting a won level's bars into the week did, all of it stored.</summary>
/// <param name="From">The progress toward the first milestone before the count.</param>
/// <param name="Bars">The bars counted in, the x2 boost applied.</param>
/// <param name="Reached">The milestones reached, in order, each paid through its owed copy.</param>
/// <param name="Progress">The progress toward the milestone that is current after the count; 0 once the week is cleared.</param>
/// <param name="IsCleared">The last milestone was reached: the rest of the bars were dropped.</param>
public sealed record WeeklyCount(int From, int Bars, IReadOnlyList<WeeklyMilestoneReached> Reached, int Progress, bool IsCleared);

/// <summary>The week's rules: what counting the bars of a won level into the milestones does.</summary>
public static class WeeklyEventRules
{
    public const string Placement = "weekly_event";

    private static WeeklyEventManager Week => GameEventManager.WeeklyEvent;

    /// <summary>Marks the week's introduction seen: true when it had not been, and is to be shown now.</summary>
    public static bool SeeIntroduction()
    {
        if (Week.IsFirstTimeShowEvent())
            return false;

        Week.SetFirstTimeShowEvent(true);
        return true;
    }

    /// <summary>
    /// Counts the pending bars into the week in one step: every milestone that they reach is passed, its reward entered as owed and
    /// reported, and the progress that is left stored with nothing pending. Each milestone's count starts at 0; once the last is
    /// reached the rest is dropped. Null, with nothing changed, when nothing is pending or the week is cleared.
    /// </summary>
    public static WeeklyCount? CountIn()
    {
        if (!Week.IsInitialised || Week.GetBarCountTemp() <= 0)
            return null;

        if (Week.GetCurrentMileStone() is not { } current)
        {
            Week.SetBarTemp(0);
            return null;
        }

        int from = Week.GetBarCount();
        int bars = Week.GetBarsToCount();
        List<WeeklyMilestoneReached> reached = [];
        long total = (long)from + bars;
        while (total >= current.barRequire)
        {
            total -= current.barRequire;
            reached.Add(new(current, OwedRewards.Enter(Prize(current))[0]));
            Week.IncreaseMileStone();
            if (Week.GetCurrentMileStone() is not { } next)
            {
                total = 0;
                break;
            }

            current = next;
        }

        Week.SetBarCount((int)total);
        Week.SetBarTemp(0);
        foreach (var milestone in reached)
            Track(milestone.Milestone);
        return new WeeklyCount(from, bars, reached, (int)total, Week.IsClearEvent());
    }

    /// <summary>
    /// Makes a won level's bag the bars pending. Bars that an earlier win left pending, because no home screen counted them in since,
    /// are counted in first and their milestones paid at once, so that the new bag does not overwrite them.
    /// </summary>
    public static void TakeTheBag(int bars)
    {
        if (CountIn() is { } earlier)
            OwedRewards.Settle(earlier.Reached.Select(reached => reached.Owed));
        Week.SetBarTemp(bars);
    }

    /// <summary>The reward of a milestone as the week pays it.</summary>
    public static QGameReward Prize(WeeklyEventMileStoneConfig milestone) =>
        new QGameReward(milestone.GetReward()).SetSourceType(eSourceType.GameReward).SetPositionGot(Placement);

    private static void Track(WeeklyEventMileStoneConfig milestone)
    {
        try
        {
            var reward = milestone.GetReward();
            WeeklyEventManager.TrackingWeeklyEvent(milestone.index + 1, reward.prizeType.ToString().Trim().ToLowerInvariant(), reward.amount);
        }
        catch (Exception error)
        {
            Log.Warning($"The weekly milestone was paid but not reported: {error.Message}");
        }
    }
}
