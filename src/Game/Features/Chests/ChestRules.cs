namespace Quabble.Features;

/// <summary>The rewards of a bonus chest, owed in the frame that opens it, before its popup shows them.</summary>
public static class ChestRules
{
    /// <summary>Owes a copy of each of the chest's rewards, so that they arrive once however the game ends; the table stays as it is.</summary>
    public static QGameReward[] Open(IEnumerable<QGameReward> rewards) =>
        OwedRewards.Enter(rewards.Select(reward => new QGameReward(reward)));
}
