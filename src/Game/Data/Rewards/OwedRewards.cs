namespace Quabble.Data;

/// <summary>The stored list of rewards that are paid for or claimed but still on their way, in a popup or in flight.</summary>
/// <remarks>
/// Enter rewards in the frame that stores the purchase or the claim, and go on with the copies that come back. Granting a copy strikes it
/// off in the same frame, and so in the same save. Whenever the game is closed, each reward arrives exactly once: what is still listed
/// at the next start is granted then.
/// </remarks>
public static class OwedRewards
{
    /// <summary>More than a run could ever leave owed; a longer list is damage, and is cut short as it is read.</summary>
    public const int MaxListed = 1000;

    private static readonly PlayerPrefsValue<List<QGameReward>> Stored = new("OwedRewards", []) { Check = CheckListed };

    public static IReadOnlyList<QGameReward> All => Stored.Value;

    /// <summary>Lists a copy of each reward and returns the copies. A reward that is such a copy already passes through as it is.</summary>
    public static QGameReward[] Enter(params IEnumerable<QGameReward> rewards)
    {
        QGameReward[] owed = [.. rewards.Select(EnterOne)];
        Store();
        return owed;
    }

    /// <summary>Takes a reward off the list as it is granted; false when that has happened already.</summary>
    public static bool Strike(QGameReward reward)
    {
        if (reward.IsSettled)
            return false;

        if (Stored.Value.Remove(reward))
        {
            reward.IsSettled = true;
            Store();
        }

        return true;
    }

    /// <summary>Grants at once, without effects, those of the rewards that are still owed.</summary>
    public static void Settle(IEnumerable<QGameReward> rewards)
    {
        foreach (var reward in rewards.Where(Stored.Value.Contains).ToArray())
            reward.CollectReward();
    }

    /// <summary>Stores the list again, after a listed reward's amount has changed.</summary>
    public static void Store() => Stored.Value = Stored.Value;

    /// <summary>Grants all that the last run left owed, and strikes it off in one save.</summary>
    internal static void SettleLeftovers()
    {
        if (Stored.Value.Count == 0)
            return;

        QGameReward[] leftovers = [.. Stored.Value];
        Stored.Value.Clear();
        Store();
        foreach (var reward in leftovers)
            reward.GrantLeftover();
    }

    private static List<QGameReward> CheckListed(string key, List<QGameReward> listed)
    {
        if (listed.RemoveAll(reward => reward == null || !Enum.IsDefined(reward.prizeType)) > 0)
            Log.Warning("Dropped an owed reward of an unknown kind.");
        Outside.Bound(key, listed, MaxListed);
        foreach (var reward in listed)
            reward.CheckAmount($"An owed {reward.prizeType}");
        return listed;
    }

    private static QGameReward EnterOne(QGameReward reward)
    {
        if (reward.IsSettled || Stored.Value.Contains(reward))
            return reward;

        var copy = new QGameReward(reward);
        Stored.Value.Add(copy);
        return copy;
    }
}
