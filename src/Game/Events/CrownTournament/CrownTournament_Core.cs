using Quabble.Features;

namespace Quabble.Events;

/// <summary>
/// The crown tournament: while a run of its calendar is open, each won level scores by the crown-rush streak, against 49 simulated
/// players in five leagues. The final rank's prize waits in the run's extension days.
/// </summary>
public sealed class CrownTournament_Core : TournamentManager<CrownTournament_Core>
{
    /// <summary>Points of a won level, by the crown-rush streak that it made.</summary>
    private static readonly int[] points = [1, 2, 4, 6, 9];

    protected override int[] LeagueMaxScores { get; } = [220, 250, 300, 310, 320];

    public static int GetPointByStreak(int streak) => points[Math.Clamp(streak, 0, points.Length - 1)];

    public override EventHooks Hooks => CrownTournamentHome.Hooks;

    public override string GetEventName() => "CrownTournament";

    public override int GetLevelUnlockEvent() => 26;

    public override bool IsForceDisable() => !RemoteConfigControl.crownTournamentCalendar.enableEvent || GameEventManager.IsForceDisable();

    public override EventScheduleConfig[] GetEventSchedule() => RemoteConfigControl.crownTournamentCalendar.schedule ?? [];

    public override bool IsActive() => CrownRushSystem.IsUnlock() && base.IsActive();

    public override void EndEvent()
    {
        base.EndEvent();
        CheckPrize();
    }

    /// <summary>The share of the run that has passed since the player joined it, or since it began for one who has not.</summary>
    public override float GetPercentTimeLeftActiveEvent()
    {
        double active = GetActiveDuration.TotalSeconds;
        if (active <= 0)
            return 1;

        double left = (GetDeActiveDate - DateTimeUtility.GetNow()).TotalSeconds;
        return (float)((active - left - GetTimeSpanLateJoin().TotalSeconds) / active);
    }

    /// <summary>How long after the run's start the player joined; zero before they have.</summary>
    public TimeSpan GetTimeSpanLateJoin()
    {
        var late = JoinedAt.Value - GetStartDate;
        return late < TimeSpan.Zero ? TimeSpan.Zero : late;
    }

    public override QGameReward[] GetRewardPrize(int rank)
    {
        var table = CrownTournament_RankRewardsConfig.Instance;
        RankRewardsConfig? source = RemoteConfigControl.crownTournamentReward is { Top1Prize.Length: > 0 } remote ? remote : table?.rankRewards;
        if (RemoteConfigControl.IsTestBalance && table is not null)
            source = table.rankRewards_test;
        return [.. (source?.ForRank(rank) ?? []).Select(reward =>
            new QGameReward(reward).SetSourceType(eSourceType.GameReward).SetPositionGot("crown_tournament"))];
    }

    protected override int PointsForWin() => GetPointByStreak(CrownRushSystem.GetCurrentStreak());

    protected override void Track(int rank) => Tracker.LogEvent(new Feature_CROWN_TOURNAMENT
    {
        level = PersistentData.GetCurrentLevel().ToString(),
        level_join = GetLevelJoin().ToString(),
        score = GetCurrentScore().ToString(),
        step = GetCurrentTournament().ToString(),
        top = rank.ToString(),
    });
}

/// <summary>The crown tournament's shipped prizes by rank: the live table and the one of the test economy.</summary>
public sealed class CrownTournament_RankRewardsConfig : ITable
{
    public RankRewardsConfig rankRewards = new();
    public RankRewardsConfig rankRewards_test = new();

    /// <summary>The shipped table; null, with one line in the log, when it is missing or damaged.</summary>
    public static CrownTournament_RankRewardsConfig? Instance =>
        Resources.ShippedTable<CrownTournament_RankRewardsConfig>("Data/CrownTournament_RankRewards");

    public void Check()
    {
        rankRewards.CheckBands(nameof(rankRewards));
        rankRewards_test.CheckBands(nameof(rankRewards_test));
    }
}
