namespace Quabble.Events;

/// <summary>A milestone of the week: the bars it asks for, counted from the one before, and its reward.</summary>
public sealed class WeeklyEventMileStoneConfig
{
    /// <summary>Its place from 0; the player sees it from 1.</summary>
    public int index;

    public int barRequire;
    public QGameReward ticketScriptReward = new();
    public QGameReward coinScriptReward = new();

    /// <summary>The reward of the currency that the game runs on.</summary>
    public QGameReward GetReward() => RemoteConfigCurrencySingleton.GetScript() == eCurrencyScript.Coin ? coinScriptReward : ticketScriptReward;
}

/// <summary>The week's milestones: the live table and the one that the test economy uses.</summary>
public sealed class WeeklyEvent_MileStonesConfig : ITable
{
    /// <summary>Far more milestones, and bars to one of them, than a week of wins can reach.</summary>
    public const int MaxMilestones = 100, MaxBars = 100_000;

    public WeeklyEventMileStoneConfig[] milestones = [];
    public WeeklyEventMileStoneConfig[] milestones_test = [];

    /// <summary>The shipped table; null, with one line in the log, when it is missing or damaged.</summary>
    public static WeeklyEvent_MileStonesConfig? Load() => Resources.ShippedTable<WeeklyEvent_MileStonesConfig>("WeeklyEvent_Milestones");

    public void Check()
    {
        Validate(nameof(milestones), milestones);
        Validate(nameof(milestones_test), milestones_test);
    }

    /// <summary>At least one milestone, numbered from 0 in order, each asking for a bar or more and giving something.</summary>
    public static void Validate(string name, WeeklyEventMileStoneConfig[]? table)
    {
        if (table is not { Length: > 0 } || table.Any(entry => entry is null))
            throw new InvalidDataException($"{name} needs at least one milestone, and no empty one.");
        if (table.Length > MaxMilestones)
            throw new InvalidDataException($"{name} may hold {MaxMilestones} milestones.");
        for (int i = 0; i < table.Length; i++)
        {
            var entry = table[i];
            if (entry.index != i || entry.barRequire is < 1 or > MaxBars)
                throw new InvalidDataException($"{name}: milestone {i} must have index {i} and ask for 1 to {MaxBars} bars.");
            entry.ticketScriptReward ??= entry.coinScriptReward;
            if (entry.coinScriptReward is not { amount: > 0 and <= Outside.MaxAmount } reward || !Enum.IsDefined(reward.prizeType)
                || entry.ticketScriptReward is not { amount: > 0 and <= Outside.MaxAmount } ticket || !Enum.IsDefined(ticket.prizeType))
                throw new InvalidDataException($"{name}: milestone {i} has no reward, or one of more than {Outside.MaxAmount}.");
        }
    }
}

/// <summary>The pictures of the week's bar, by the board layer that the week collects.</summary>
public sealed class WeeklyEventConfig : ITable
{
    public string[] barsByLayer = [];

    public static WeeklyEventConfig? Load() => Resources.ShippedTable<WeeklyEventConfig>("WeeklyEventConfig");

    public void Check()
    {
        foreach (int layer in WeeklyEventManager.barLayerByWeek)
        {
            if (barsByLayer.ElementAtOrDefault(layer) is not { Length: > 0 })
                throw new InvalidDataException($"The weekly bars need a picture for layer {layer}.");
        }
    }

    public Sprite? GetBarByLayer(int layer) => barsByLayer.ElementAtOrDefault(layer) is { Length: > 0 } path ? Sprite.Load(path) : null;
}
