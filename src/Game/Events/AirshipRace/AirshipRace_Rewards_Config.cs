namespace Quabble.Events;

/// <summary>A race level's prizes.</summary>
public sealed class PrizesByLevel
{
    public QGameReward[] rewards = [];
}

/// <summary>The race's prizes by level as the server sends them: one entry for each race level at most, amounts within bounds.</summary>
public sealed class AirshipRacePrizeTable : ICheckedRecord
{
    public PrizesByLevel[] array = [];

    public void Check()
    {
        var levels = (array ?? []).ToList();
        Outside.Bound("AIRSHIP_RACE_PRIZES_BY_LEVEL", levels, AirshipRaceManager.MAX_LEVEL);
        array = [.. levels];
        foreach (var reward in array.SelectMany(level => level?.rewards ?? []))
            reward?.CheckAmount("An airship race prize's " + reward.prizeType);
    }
}

/// <summary>The airship race's prizes by race level: the live table and the one that the test economy uses.</summary>
public sealed class AirshipRace_Rewards_Config : ITable
{
    public PrizesByLevel[] prizesByLevels = [];
    public PrizesByLevel[] prizesByLevelsTest = [];

    /// <summary>The shipped table; null, with one line in the log, when it is missing or damaged.</summary>
    public static AirshipRace_Rewards_Config? Instance => Resources.ShippedTable<AirshipRace_Rewards_Config>("Data/AirshipRace_Rewards");

    public void Check()
    {
        foreach (var (name, levels) in new[] { (nameof(prizesByLevels), prizesByLevels), (nameof(prizesByLevelsTest), prizesByLevelsTest) })
        {
            if (levels is null || levels.Length != AirshipRaceManager.MAX_LEVEL)
                throw new InvalidDataException($"{name} needs one entry for each of the {AirshipRaceManager.MAX_LEVEL} race levels.");
            if (levels.Any(level => level?.rewards is not { Length: > 0 } rewards || rewards.Any(reward => reward is null || reward.amount <= 0)))
                throw new InvalidDataException($"{name} has a race level without prizes, or a prize of nothing.");
        }
    }
}
