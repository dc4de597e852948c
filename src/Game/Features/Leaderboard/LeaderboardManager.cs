/*
 * Loads the country table, works out the player's country and fills a ranking of countries on the
 * device. Init does the first two at once, then starts GenerateOnceConfigured, which waits for the
 * remote config before CreateNewRankData builds the rows. The results are static, and readers
 * should check IsLeaderboardLoaded, which stays false if the settings never arrive or cannot be
 * read.
 */
namespace Quabble.Features;

/// <summary>Knows the countries and their flags, and generates their leaderboard once a run. No server is involved.</summary>
public sealed class LeaderboardManager : InitObject
{
    public const string UnknownCountry = "Unknown";

    public static readonly DateTime BaseTime = new(2024, 1, 1);

    private const string RemoteKey = "LeaderboardRemoteConfigData";

    /// <summary>The English name of the player's country.</summary>
    public static string MyCountry { get; private set; } = UnknownCountry;

    public static Leaderboard_Data_Rank LeaderboardData { get; private set; } = new();

    public static bool IsLeaderboardLoaded { get; private set; }

    public static Leaderboard_Data_AllCountry AllCountryData { get; private set; } = new();

    /// <summary>
    /// Looks up the present MyCountry at each call, so a later answer about the location changes
    /// which row is returned.
    /// </summary>
    public static Leaderboard_Data_CountryRank? GetMyRank() => LeaderboardData.GetCountryData(MyCountry);

    /// <summary>
    /// The unknown flag stands in both for a country missing from the table and for a listed one
    /// without a picture.
    /// </summary>
    public static Sprite GetFlag(string countryName) =>
        (Array.Find(AllCountryData.countryData, country => country.countryName == countryName) is { } listed
            ? Sprite.Find($"flags/{listed.twoLetterCode}")
            : null) ?? Sprite.Load("flags/unknown");

    /// <summary>A country's name in the player's language; the English name stays the key everywhere else.</summary>
    public static string ShownName(string countryName) =>
        Array.Find(AllCountryData.countryData, country => country.countryName == countryName) is { } listed
            && Localization.Has($"Country.{listed.twoLetterCode}")
            ? Localization.Get($"Country.{listed.twoLetterCode}")
            : countryName;

    /// <param name="twoLetterCode">In capitals.</param>
    public static string GetCountryName(string twoLetterCode) =>
        Array.Find(AllCountryData.countryData, country => country.twoLetterCode == twoLetterCode)?.countryName ?? UnknownCountry;

    public override void Init(float offlineSeconds)
    {
        IsLeaderboardLoaded = false;
        // Must be loaded before SetMyCountry, which looks the code up in it.
        AllCountryData = Resources.RequiredTable<Leaderboard_Data_AllCountry>("CountryData/CountryConfig");
        if (Device.Region is { Length: > 0 } region)
        {
            // The device's region gives an answer at once, and the location check may replace it
            // later.
            SetMyCountry(region);
            LocationUtility.CheckLocation(SetMyCountry);
        }

        App.StartRoutine(GenerateOnceConfigured());
    }

    private static void SetMyCountry(string code)
    {
        // A blank code keeps the country found so far, but a code missing from the table sets it
        // to UnknownCountry.
        if (!string.IsNullOrWhiteSpace(code))
            MyCountry = GetCountryName(code.ToUpperInvariant());
    }

    private static Routine GenerateOnceConfigured()
    {
        do
        {
            yield return Wait.RealSeconds(1);
        }
        while (RemoteConfigControl.Instance is not { isDataFetched: true });

        Leaderboard_Data_RemoteConfig? settings = new();
        string text = SdkBridge.GetRemoteConfigData(RemoteKey, "");
        // A blank remote value keeps the default settings made above. Text that cannot be parsed,
        // or settings without Ranks, end the routine with no leaderboard.
        if ((!string.IsNullOrWhiteSpace(text) && !Json.TryRead(text, out settings, out _)) || settings?.Ranks is null)
        {
            Log.Warning($"The remote value {RemoteKey} cannot be read, so there is no leaderboard in this run.");
            yield break;
        }

        settings.Check();
        Log.Info("[Leaderboard] InitRemoteConfigData Done");
        CreateNewRankData(settings);
    }

    private static void CreateNewRankData(Leaderboard_Data_RemoteConfig settings)
    {
        Log.Info("[Leaderboard]Create New Data");
        // The countries that the settings do not rank, mixed so that their order does not follow
        // the table.
        List<string> others = [.. AllCountryData.countryData.Select(country => country.countryName).Except(settings.Ranks)];
        others.MixList();

        var scores = new LeaderboardScores(settings.ScoreBase, Clock.UtcNow);
        // The configured names come first and the mixed ones follow: with 10 configured, the first
        // of the others gets rank 11 and the score for 11.
        var rows = settings.Ranks.Concat(others)
            .Select((name, index) => new Leaderboard_Data_CountryRank(name ?? "", index + 1, scores.GetScore(index + 1)));
        LeaderboardData = new Leaderboard_Data_Rank { countryData = [.. rows] };
        Log.Info("[Leaderboard]Create New Data Done");
        // Set last, so that whoever sees the flag finds the finished rows.
        IsLeaderboardLoaded = true;
    }
}
