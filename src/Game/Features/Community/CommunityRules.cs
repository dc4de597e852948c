namespace Quabble.Features;

/// <summary>What a visit to the community page earns: 50 coins the first time, owed from the tap on.</summary>
public static class CommunityRules
{
    public const int Reward = 50;

    private const string Placement = "like_fb";

    private static PlayerPrefsValue<bool> Visited => new("LikeFB", false);

    public static bool HasVisited => Visited.Value;

    /// <summary>Records the visit, and owes the coins if it is the first.</summary>
    public static CommunityVisit Visit()
    {
        var visited = Visited;
        bool isFirst = !visited.Value;
        visited.Value = true;
        QGameReward[] owed = isFirst
            ? OwedRewards.Enter(new QGameReward(eGameReward.Coin, Reward).SetSourceType(eSourceType.GameReward).SetPositionGot(Placement))
            : [];
        return new CommunityVisit(isFirst, owed);
    }
}

/// <summary>A visit to the community page: whether it was the first, and the owed coins that it earned.</summary>
public sealed record CommunityVisit(bool IsFirst, QGameReward[] Owed);
