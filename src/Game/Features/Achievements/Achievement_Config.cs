using Quabble.Collection;

namespace Quabble.Features;

/// <summary>One milestone of an achievement: the progress it needs, counted from the start, and what it gives.</summary>
public sealed class ACHMilestoneConfig
{
    public int targetNumber;

    /// <summary>The target that reports must name, such as a chapter; −1 for any.</summary>
    public int targetId = -1;

    public QGameReward reward = new();
}

/// <summary>An achievement: the kind of task that feeds it, and its milestones in the live game and in the balance test.</summary>
public sealed class Achievement_Config : ITable
{
    public const string Folder = "Achievements";

    public TaskType type;
    public int id;
    public ACHMilestoneConfig[] milestones = [];
    public ACHMilestoneConfig[] milestonesTest = [];

    /// <summary>The text key of the description.</summary>
    public string des = "";

    /// <summary>A name for the designers; the game shows <see cref="des"/>.</summary>
    public string nameACH = "";

    /// <summary>The picture of the achievement's row; the task kind's icon when it has none of its own.</summary>
    public string picture = "";

    public string Picture => picture is { Length: > 0 } ? picture : TaskAsset.GetTaskAsset(type)?.icon ?? "icons/trophy";

    public ACHMilestoneConfig[] Milestones => RemoteConfigControl.IsTestBalance ? milestonesTest : milestones;

    public void Check()
    {
        if (!Enum.IsDefined(type) || string.IsNullOrEmpty(des))
            throw new InvalidDataException($"Achievement {id} has an unknown task kind or no description.");

        CheckMilestones(milestones);
        CheckMilestones(milestonesTest);
    }

    private void CheckMilestones(ACHMilestoneConfig[]? list)
    {
        if (list is not { Length: > 0 } || list.Any(milestone => milestone?.reward is null))
            throw new InvalidDataException($"Achievement {id} needs at least one milestone in each list, each with a reward.");

        for (int index = 0; index < list.Length; index++)
        {
            int previous = index == 0 ? 0 : list[index - 1].targetNumber;
            if (list[index].targetNumber <= previous)
                throw new InvalidDataException($"The milestones of achievement {id} must climb: {list[index].targetNumber} follows {previous}.");
            if (list[index].reward.amount <= 0 || !Enum.IsDefined(list[index].reward.prizeType))
                throw new InvalidDataException($"Achievement {id} has a reward that cannot be given.");
        }
    }
}
