namespace Quabble.Collection;

/// <summary>What a side of a milestone gives, and how the track shows it.</summary>
public enum eBattlePassRewardType
{
    /// <summary>Nothing on this side.</summary>
    None = 0,
    SinglePrize = 10,
    Chest1 = 20,
    Chest2 = 30,
    Chest3 = 40,

    /// <summary>Kept for the tables that name it; it has no picture of its own.</summary>
    Chest4 = 50,

    /// <summary>The golden side of the start milestone: the pass itself, never claimed from the track.</summary>
    FirstPrizePremium = 1000,
}

/// <summary>One side of a milestone: the free reward or the golden one.</summary>
public sealed class BattlePassRewardConfig
{
    public eBattlePassRewardType rewardType;
    public QGameReward[] rewards = [];
}

/// <summary>A stop on the track, reached at a number of points.</summary>
public sealed class BattlePass_Core_MileStoneConfig
{
    /// <summary>The number shown on the milestone; 0 marks the start.</summary>
    public int level;

    /// <summary>The points, counted from the season's start, at which the milestone is reached.</summary>
    public int score;

    public BattlePassRewardConfig freeReward = new();
    public BattlePassRewardConfig activeReward = new();

    /// <summary>Where the milestone's stretch of the track begins: the score of the milestone before it.</summary>
    public int scoreUnder;

    public int scoreToNextLevel => score - scoreUnder;
}

/// <summary>The season's track, the reward that follows each grand prize and the grand prizes to draw from.</summary>
public sealed class BattlePass_Config : ITable
{
    public const string Path = "BattlePass/BattlePassConfig";

    /// <summary>Far more milestones, and points, than a month of wins can reach.</summary>
    public const int MaxMilestones = 1000, MaxScore = 100_000;

    public BattlePass_Core_MileStoneConfig[] milestones = [];

    /// <summary>The newer track, in use while the newer pack contents are switched on.</summary>
    public BattlePass_Core_MileStoneConfig[] milestonesNew = [];

    public QGameReward rewardDefault = new();
    public QGameReward[] grandPrizes = [];

    public static BattlePass_Config GetConfig() => Resources.RequiredTable<BattlePass_Config>(Path);

    public void Check()
    {
        CheckTrack(milestones, nameof(milestones));
        CheckTrack(milestonesNew, nameof(milestonesNew));
        if (grandPrizes.Length == 0 || grandPrizes.Append(rewardDefault).Any(reward => reward is null || reward.prizeType == eGameReward.None))
            throw new InvalidDataException("The pass needs a default reward and at least one grand prize.");
    }

    /// <summary>A track must start at milestone 0 with no points, rise strictly, and name each milestone once.</summary>
    public static void CheckTrack(BattlePass_Core_MileStoneConfig[]? track, string name)
    {
        if (track is not [{ level: 0, score: 0 }, ..])
            throw new InvalidDataException($"The track {name} must begin with milestone 0 at 0 points.");
        if (track.Length > MaxMilestones || track[^1].score > MaxScore)
            throw new InvalidDataException($"The track {name} may hold {MaxMilestones} milestones up to {MaxScore} points.");
        for (int index = 1; index < track.Length; index++)
        {
            if (track[index].score <= track[index - 1].score)
                throw new InvalidDataException($"The scores of {name} must rise, which milestone {track[index].level} breaks.");
        }

        if (track.Select(milestone => milestone.level).Distinct().Count() != track.Length)
            throw new InvalidDataException($"The track {name} names a milestone twice.");
        foreach (var side in track.SelectMany(milestone => new[] { milestone.freeReward, milestone.activeReward }))
        {
            if (side is null || !Enum.IsDefined(side.rewardType) || side.rewards is null || side.rewards.Any(reward => reward is null))
                throw new InvalidDataException($"A milestone of {name} has a side that cannot be read.");
            if (side.rewardType is not (eBattlePassRewardType.None or eBattlePassRewardType.FirstPrizePremium) && side.rewards.Length == 0)
                throw new InvalidDataException($"A milestone of {name} offers a prize with no reward in it.");
            if (side.rewards.Any(reward => reward.amount > Outside.MaxAmount))
                throw new InvalidDataException($"A milestone of {name} gives more than {Outside.MaxAmount} of something.");
        }
    }
}

/// <summary>The remote form of the pass's contents. A member that the remote value leaves out stays null, and the table's is used.</summary>
public sealed class BattlePass_Rmt : ICheckedRecord
{
    /// <summary>More grand prizes than the draw can need.</summary>
    public const int MaxGrandPrizes = 100;

    public BattlePass_Core_MileStoneConfig[]? milestones;
    public QGameReward? rewardDefault;
    public QGameReward[]? grandPrizes;

    /// <summary>A reward out of bounds costs a line, and the table's default reward or grand prizes are used in place of the remote ones.</summary>
    public void Check()
    {
        if (rewardDefault is not null && !IsSound(rewardDefault, "The pass's default reward "))
            rewardDefault = null;
        if (grandPrizes is null)
            return;

        var prizes = grandPrizes.ToList();
        Outside.Bound("SCREW_PASS_CONFIG grandPrizes", prizes, MaxGrandPrizes);
        grandPrizes = prizes.TrueForAll(prize => prize is not null && IsSound(prize, "A pass grand prize's ")) ? [.. prizes] : null;
    }

    private static bool IsSound(QGameReward reward, string what)
    {
        var (kind, amount) = (reward.prizeType, reward.amount);
        reward.CheckAmount(what + kind);
        return (reward.prizeType, reward.amount) == (kind, amount);
    }
}

/// <summary>The window of the pass's seasonal look, in Unix seconds read as wall-clock times.</summary>
public sealed class CalendarScrewPassEvent : ICheckedRecord
{
    public int startDate;
    public int endDate;
    public int idEvent;

    public DateTime StartDate => DateTime.SpecifyKind(DateTime.UnixEpoch.AddSeconds(startDate), DateTimeKind.Unspecified);

    public DateTime EndDate => DateTime.SpecifyKind(DateTime.UnixEpoch.AddSeconds(endDate), DateTimeKind.Unspecified);

    /// <summary>A window that ends before it starts shows the look on no day: it names no event, in words.</summary>
    public void Check()
    {
        if (endDate >= startDate)
            return;

        Outside.Refuse("The pass's seasonal window", $"{StartDate:u} to {EndDate:u}", "ends before it starts, and is left out");
        idEvent = 0;
    }
}
