namespace Quabble.Features;

/// <summary>The table of countries, in rank order.</summary>
public sealed class Leaderboard_Data_Rank
{
    public List<Leaderboard_Data_CountryRank> countryData { get; init; } = [];

    public Leaderboard_Data_CountryRank? GetCountryData(string countryName) => countryData.Find(row => row.countryName == countryName);
}

/// <summary>One row of the table; ranks count from 1.</summary>
public sealed record Leaderboard_Data_CountryRank(string countryName, int rank, int score);
