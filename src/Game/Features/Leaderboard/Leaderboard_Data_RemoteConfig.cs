namespace Quabble.Features;

/// <summary>The remote settings that the leaderboard is generated from.</summary>
public sealed class Leaderboard_Data_RemoteConfig
{
    /// <summary>The leader's score on the first day.</summary>
    public int ScoreBase = 500000;

    /// <summary>The countries at the top of the table, in order.</summary>
    public string[] Ranks =
    [
        "United States", "Germany", "France", "Italy", "Argentina", "United Kingdom", "Vietnam", "India", "Brazil", "Mexico",
        "Turkey", "Indonesia", "Egypt", "Colombia", "Poland", "Kazakhstan", "Philippines", "Pakistan", "Malaysia", "Iran",
        "Venezuela", "Azerbaijan", "Jordan", "Thailand", "Myanmar",
    ];
}
