namespace Quabble.Collection;

/// <summary>An entry of the pass's list, by its place in it.</summary>
public abstract class BattlePass_Data_ScrollviewItem
{
    public int index;
}

/// <summary>The list's head, above the first milestone.</summary>
public sealed class BattlePass_Data_ScrollviewItem_HeaderState : BattlePass_Data_ScrollviewItem;

/// <summary>A milestone, copied from the track when the panel is built.</summary>
public sealed class BattlePass_Data_ScrollviewItem_MileStone(BattlePass_Core_MileStoneConfig milestone) : BattlePass_Data_ScrollviewItem
{
    public readonly int level = milestone.level;
    public readonly int score = milestone.score;
    public readonly BattlePassRewardConfig freeReward = milestone.freeReward;
    public readonly BattlePassRewardConfig activeReward = milestone.activeReward;
    public readonly int scoreUnder = milestone.scoreUnder;

    public int scoreToNextLevel => score - scoreUnder;
}

/// <summary>The grand prize, at the end of the list.</summary>
public sealed class BattlePass_Data_ScrollviewItem_GrandPrize : BattlePass_Data_ScrollviewItem;
