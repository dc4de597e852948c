namespace Quabble.Collection;

/// <summary>One quest of a seasonal event: a task kind to do so often, released with its chapter or its day.</summary>
public sealed class QuestConfig
{
    public TaskType type;

    /// <summary>Unique within its event; the stored record goes by it.</summary>
    public int id;

    /// <summary>The chapter (Valentine) or the event day (Lunar New Year) that releases the quest, from 1.</summary>
    public int group;

    public int targetNumber;

    /// <summary>The target that a report must name, or −1 for any.</summary>
    public int targetId = -1;

    /// <summary>The tokens that claiming the quest adds to the run.</summary>
    public int token;
}

/// <summary>A chest on the event's bar, which opens once the run's tokens reach its cumulative requirement.</summary>
public sealed class ChestConfig
{
    /// <summary>The number of the chest's picture, from 1.</summary>
    public int id = 1;

    public int tokenRq;
    public QGameReward[] rewards = [];
}

/// <summary>
/// A seasonal sale pack in two variants: the second replaces the first for a player who owns the first one's skin or avatar.
/// The products are named by their table in the products folder.
/// </summary>
public sealed class PackSale
{
    public string iapOriginal_1 = "";
    public string iapOriginal_2 = "";
    public string iapSale_1 = "";
    public string iapSale_2 = "";
    public QGameReward[] rewards_1 = [];
    public QGameReward[] rewards_2 = [];

    /// <summary>The struck-out product of a variant, 1 or 2.</summary>
    public IAPConfig Original(int variant) => IAPConfig.Load(variant == 2 ? iapOriginal_2 : iapOriginal_1);

    /// <summary>The product sold in a variant, 1 or 2.</summary>
    public IAPConfig Sale(int variant) => IAPConfig.Load(variant == 2 ? iapSale_2 : iapSale_1);

    public QGameReward[] Rewards(int variant) => variant == 2 ? rewards_2 : rewards_1;

    public void Check(string name)
    {
        foreach (string product in (string[])[iapOriginal_1, iapOriginal_2, iapSale_1, iapSale_2])
            _ = IAPConfig.Load(product);
        if (rewards_1.Length == 0 || rewards_2.Length == 0)
            throw new InvalidDataException($"The pack {name} needs rewards in both variants.");
    }
}

/// <summary>What every seasonal quest event is made of: its quests, the chests their tokens open, and its two sale packs.</summary>
public abstract class SeasonalQuestConfig : ITable
{
    public QuestConfig[] quests = [];
    public ChestConfig[] chests = [];
    public PackSale pack1 = new();
    public PackSale pack2 = new();

    /// <summary>The first quest with that id, or null.</summary>
    public QuestConfig? GetQuest(int id) => Array.Find(quests, quest => quest.id == id);

    /// <summary>The number of groups the quests are released in.</summary>
    public int GroupCount => quests.Length == 0 ? 0 : quests.Max(quest => quest.group);

    public virtual void Check()
    {
        if (quests.Length == 0 || chests.Length == 0)
            throw new InvalidDataException("A seasonal event needs quests and chests.");
        if (quests.Select(quest => quest.id).Distinct().Count() != quests.Length)
            throw new InvalidDataException("Two quests share an id.");
        if (quests.Any(quest => quest.group < 1 || quest.targetNumber < 1 || quest.token < 0 || !Enum.IsDefined(quest.type)))
            throw new InvalidDataException("A quest needs a known kind, a group from 1, a target above 0 and no negative tokens.");
        for (int group = 1; group <= GroupCount; group++)
        {
            if (!quests.Any(quest => quest.group == group))
                throw new InvalidDataException($"No quest is released in group {group}.");
        }

        int previous = 0;
        foreach (var chest in chests)
        {
            if (chest.tokenRq <= previous || chest.rewards.Length == 0)
                throw new InvalidDataException("The chests need rising token requirements above 0, and rewards.");
            previous = chest.tokenRq;
        }

        if (previous > quests.Sum(quest => quest.token))
            throw new InvalidDataException("The last chest asks for more tokens than the quests give.");
        pack1.Check("pack1");
        pack2.Check("pack2");
    }
}

/// <summary>The Valentine event's quests, by chapter.</summary>
public sealed class ValentineConfig : SeasonalQuestConfig
{
    public const string Path = "Data/VLTConfig";

    public static ValentineConfig Instance => Resources.RequiredTable<ValentineConfig>(Path);

    public override void Check()
    {
        base.Check();
        if (chests.Length < 2)
            throw new InvalidDataException("The Valentine bar needs at least two chests.");
    }
}

/// <summary>The Lunar New Year event's quests, by day of the event.</summary>
public sealed class LNYConfig : SeasonalQuestConfig
{
    public const string Path = "Data/LNYConfig";

    /// <summary>The event's days, each a tab of its own.</summary>
    public const int Days = 7;

    public static LNYConfig Instance => Resources.RequiredTable<LNYConfig>(Path);

    public override void Check()
    {
        base.Check();
        if (chests.Length != Days || GroupCount != Days)
            throw new InvalidDataException($"Lunar New Year needs {Days} chests and quests on each of its {Days} days.");
    }
}
