namespace Quabble.Events;

/// <summary>A checkpoint of the climb: where it stands on the track, the climb level that reaches it, and what collecting it gives.</summary>
public sealed class ScrewUp_Core_MileStoneConfig
{
    public int step;
    public int level;
    public QGameReward[] rewards = [];

    /// <summary>Climb levels from this checkpoint to the next; worked out at start-up for all but the last.</summary>
    public int levelToNextStep;
}

/// <summary>The climb's checkpoints: the live table and the one that the test economy uses.</summary>
public sealed class ScrewUp_MilestonesConfig : ITable
{
    /// <summary>Far more checkpoints, and climb levels, than a run of wins can reach.</summary>
    public const int MaxCheckpoints = 100, MaxLevel = 10_000;

    public ScrewUp_Core_MileStoneConfig[] milestones = [];
    public ScrewUp_Core_MileStoneConfig[] milestonesTest = [];

    /// <summary>The shipped table; null, with one line in the log, when it is missing or damaged.</summary>
    public static ScrewUp_MilestonesConfig? Load() => Resources.ShippedTable<ScrewUp_MilestonesConfig>("ScrewUp/ScrewUpMileStones");

    public void Check()
    {
        Validate(nameof(milestones), milestones);
        Validate(nameof(milestonesTest), milestonesTest);
    }

    /// <summary>
    /// A track must start at step 0 and level 0, climb one step at a time, and reach each step at a higher level than the one before:
    /// the track finds checkpoints by step, and collected ones by level.
    /// </summary>
    public static void Validate(string name, ScrewUp_Core_MileStoneConfig[]? table)
    {
        if (table is not { Length: > 0 } || table.Any(entry => entry is null))
            throw new InvalidDataException($"{name} needs at least one checkpoint, and no empty one.");
        if (table[0].step != 0 || table[0].level != 0)
            throw new InvalidDataException($"{name} must start at step 0 and level 0.");
        if (table.Length > MaxCheckpoints || table[^1].level > MaxLevel)
            throw new InvalidDataException($"{name} may hold {MaxCheckpoints} checkpoints up to level {MaxLevel}.");
        for (int i = 1; i < table.Length; i++)
        {
            if (table[i].step != i || table[i].level <= table[i - 1].level)
                throw new InvalidDataException($"{name}: checkpoint {i} must be step {i}, at a level above {table[i - 1].level}.");
        }

        foreach (var entry in table)
        {
            entry.rewards ??= [];
            if (entry.rewards.Any(reward => reward is null || !Enum.IsDefined(reward.prizeType) || reward.amount is <= 0 or > Outside.MaxAmount))
                throw new InvalidDataException($"{name}: the checkpoint at level {entry.level} has a prize of nothing, or of too much.");
        }
    }
}
