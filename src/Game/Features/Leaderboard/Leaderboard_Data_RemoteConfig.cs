namespace Quabble.Features;

/// <summary>The remote settings that the leaderboard is generated from.</summary>
public sealed class Leaderboard_Data_RemoteConfig : ICheckedRecord
{
    /// <summary>More countries at the top than the world has.</summary>
    public const int MaxRanks = 300;

    /// <summary>The leader's score on the first day.</summary>
    public int ScoreBase = 500000;

    /// <summary>The countries at the top of the table, in order.</summary>
    public string[] Ranks =
    [
        "United States", "Germany", "France", "Italy", "Argentina", "United Kingdom", "Vietnam", "India", "Brazil", "Mexico",
        "Turkey", "Indonesia", "Egypt", "Colombia", "Poland", "Kazakhstan", "Philippines", "Pakistan", "Malaysia", "Iran",
        "Venezuela", "Azerbaijan", "Jordan", "Thailand", "Myanmar",
    ];

    /// <summary>The leader's score from 1 to the most an amount may be, and no more countries at the top than there are.</summary>
    public void Check()
    {
        ScoreBase = Outside.Within("LeaderboardRemoteConfigData ScoreBase", ScoreBase, 1, Outside.MaxAmount, new Leaderboard_Data_RemoteConfig().ScoreBase);
        if (Ranks is null)
            return;

        var ranks = Ranks.ToList();
        Outside.Bound("LeaderboardRemoteConfigData Ranks", ranks, MaxRanks);
        Ranks = [.. ranks];
    }
}
