namespace Quabble.Collection;

/// <summary>A milestone of the screw collector (its price in tokens) or one of its bonus chests (the milestones bought that open it).</summary>
public sealed class MilestoneReward
{
    public int id;
    public int mileStone;
    public QGameReward[] rewards = [];
}

/// <summary>
/// One kind of screw collector run: its milestones and bonus chests, in a live and a test balance, its token's picture and screw skin,
/// and its short name in the analytics.
/// </summary>
public sealed class ScrewCollector_Config : ITable
{
    /// <summary>The chest pictures that a bonus chest's id picks from, the first for id 1.</summary>
    public const int ChestLooks = 3;

    private static ScrewCollector_Config? screwCollectorNormal;
    private static ScrewCollector_Config? screwCollectorSpecial;

    public MilestoneReward[] milstoneRws = [];
    public MilestoneReward[] bonusRws = [];
    public MilestoneReward[] milstoneRwsTest = [];
    public MilestoneReward[] bonusRwsTest = [];

    /// <summary>The token's picture, a path under the art folder.</summary>
    public string tokenSprite = "icons/token";

    /// <summary>The out-of-shop screw skin that the token screws wear.</summary>
    public string nameToken = "";

    public string nameEvent = "";

    public MilestoneReward[] MilstoneRws => RemoteConfigControl.IsTestBalance ? milstoneRwsTest : milstoneRws;

    public MilestoneReward[] BonusRws => RemoteConfigControl.IsTestBalance ? bonusRwsTest : bonusRws;

    public Sprite TokenSprite => Sprite.Load(tokenSprite);

    /// <summary>The run kind's table, read once; an empty one, after one line in the log, when the shipped one is missing or damaged.</summary>
    public static ScrewCollector_Config GetScrewCollector(bool isSpecial) => isSpecial
        ? screwCollectorSpecial ??= Load("Data/ScrewCollectorRws_Special")
        : screwCollectorNormal ??= Load("Data/ScrewCollectorRws_Normal");

    public void Check()
    {
        CheckLists(nameof(milstoneRws), milstoneRws, nameof(bonusRws), bonusRws);
        CheckLists(nameof(milstoneRwsTest), milstoneRwsTest, nameof(bonusRwsTest), bonusRwsTest);
        if (string.IsNullOrWhiteSpace(nameToken) || string.IsNullOrWhiteSpace(nameEvent))
            throw new InvalidDataException("The token's skin and the run's name must be set.");
    }

    private static ScrewCollector_Config Load(string path) => Resources.Table<ScrewCollector_Config>(path) ?? new ScrewCollector_Config();

    private static void CheckLists(string milestonesName, MilestoneReward[] milestones, string chestsName, MilestoneReward[] chests)
    {
        if (milestones is not { Length: > 0 } || milestones.Any(milestone => milestone is null || milestone.mileStone <= 0
                || milestone.rewards is not { Length: > 0 } || milestone.rewards.Any(reward => reward is null || reward.amount <= 0)))
            throw new InvalidDataException($"{milestonesName} needs milestones, each with a price above 0 and a reward.");
        if (milestones.Select(milestone => milestone.id).Distinct().Count() != milestones.Length)
            throw new InvalidDataException($"{milestonesName} names a milestone twice.");
        if (chests is not { Length: > 0 } || chests.Any(chest => chest is null || chest.id < 1 || chest.id > ChestLooks
                || chest.rewards is not { Length: > 0 } || chest.rewards.Any(reward => reward is null || reward.amount <= 0)))
            throw new InvalidDataException($"{chestsName} needs chests, each with a picture 1 to {ChestLooks} and rewards.");
        // A loop, not a query: a query over numbers would be compiled in the frame of the popup that first checks the table.
        var (last, rises) = (0, true);
        foreach (var chest in chests)
            (last, rises) = (chest.mileStone, rises && chest.mileStone > last);

        if (!rises || last > milestones.Length)
            throw new InvalidDataException($"{chestsName} must open at rising counts of milestones, up to the {milestones.Length} there are.");
    }
}
