namespace Quabble.Features;

/// <summary>Every country that the game can name and show a flag for.</summary>
public sealed class Leaderboard_Data_AllCountry
{
    public Leaderboard_Data_Country[] countryData = [];
}

/// <summary>A country's English name and its upper-case code.</summary>
public sealed class Leaderboard_Data_Country
{
    public string countryName = "";
    public string twoLetterCode = "";
}
