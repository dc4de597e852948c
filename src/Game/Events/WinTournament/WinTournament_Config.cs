namespace Quabble.Events;

/// <summary>A gift of the win tournament: the score that opens it, and what is in it.</summary>
public sealed class GiftConfig
{
    public int milestone;
    public QGameReward[] rewards = [];
}

/// <summary>The win tournament's prizes by rank, and its gifts along the way.</summary>
public sealed class WinTournamentRewards : RankRewardsConfig
{
    public GiftConfig[]? gifts;

    public override void Check()
    {
        base.Check();
        foreach (var reward in (gifts ?? []).SelectMany(gift => gift?.rewards ?? []))
            reward?.CheckAmount("A tournament gift's " + reward.prizeType);
    }
}

/// <summary>The shipped prizes and gifts of the win tournament: the live table and the one of the test economy.</summary>
public sealed class WinTournament_Config : ITable
{
    public WinTournamentRewards rewards = new();
    public WinTournamentRewards rewards_test = new();

    /// <summary>The shipped table; null, with one line in the log, when it is missing or damaged.</summary>
    public static WinTournament_Config? Instance => Resources.ShippedTable<WinTournament_Config>("Data/WinTournament_Config");

    /// <summary>Whether a list of gifts can stand in for one of a length: milestones rising from above 0, and rewards in each.</summary>
    public static bool AreSound(GiftConfig[]? gifts, int length) =>
        gifts is { Length: > 0 } && gifts.Length == length && gifts.All(gift => gift?.rewards is { Length: > 0 } rewards && rewards.All(reward => reward is not null))
        && MilestonesRise(gifts);

    // A loop, not a query: a query over numbers would be compiled in the frame of the popup that first checks the gifts.
    private static bool MilestonesRise(GiftConfig[] gifts)
    {
        int last = 0;
        foreach (var gift in gifts)
        {
            if (gift.milestone <= last)
                return false;
            last = gift.milestone;
        }

        return true;
    }

    public void Check()
    {
        rewards.CheckBands(nameof(rewards));
        rewards_test.CheckBands(nameof(rewards_test));
        int length = rewards.gifts?.Length ?? 0;
        if (length == 0 || !AreSound(rewards.gifts, length) || !AreSound(rewards_test.gifts, length))
            throw new InvalidDataException("Both tables need the same number of gifts, with milestones rising from above 0.");
    }
}
