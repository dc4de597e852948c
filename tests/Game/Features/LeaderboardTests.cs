/*
 * Tests the country leaderboard from its computed scores up to the popup. LeaderboardScores is
 * checked alone with fixed times, while the other tests bring up the home screen and read
 * LeaderboardManager or tap through the list. Those that need the data go through Load, which
 * waits until it has arrived. Remote ranks and the player's country are set by attributes on the
 * tests.
 */
namespace Quabble.Tests;

public sealed class LeaderboardTests
{
    [GameFact]
    public void ScoresStepEveryHalfDayFallWithRankAndLeaveTheGamesDrawsAlone()
    {
        static int[] At(int hour, int minute)
        {
            var scores = new LeaderboardScores(500000, new DateTime(2024, 3, 15, hour, minute, 0));
            return [.. Enumerable.Range(1, 60).Select(scores.GetScore)];
        }

        // The same seed is set twice and the scores are computed between the second seeding and
        // the last read, so one draw taken from Rng by the scores would change the value compared
        // at the end.
        Rng.Seed(7);
        float expected = Rng.Value;
        Rng.Seed(7);
        // Noon begins a new step: the top score moves between 11:59 and 12:00, then stays the same
        // until 23:59.
        Assert.Equal((2181889, 2193253), (At(11, 59)[0], At(12, 0)[0]));
        Assert.Equal(At(12, 0), At(23, 59));
        Assert.Equal(At(12, 0).OrderDescending(), At(12, 0));
        Assert.Equal(expected, Rng.Value);
    }

    [GameFact]
    [Remote("LeaderboardRemoteConfigData", """{"Ranks":["Peru","Atlantis","Peru"]}""")]
    public void TheRemoteRanksLeadAndEveryOtherCountryFollowsOnceWithItsOwnFlag()
    {
        Load(20);
        string[] listed = [.. LeaderboardManager.AllCountryData.countryData.Select(country => country.countryName)];
        string[] rows = [.. LeaderboardManager.LeaderboardData.countryData.Select(row => row.countryName)];
        Assert.Equal(["Peru", "Atlantis", "Peru"], rows[..3]);
        // Both sides are sorted because only the three remote rows have a fixed place. Peru is
        // taken out since it already leads, and Atlantis was not in the country list to begin
        // with.
        Assert.Equal(listed.Except(["Peru"]).Order(), rows[3..].Order());
        Assert.Empty(new Leaderboard_Data_RemoteConfig().Ranks.Except(listed));
        // Each listed country has a flag of its own, the repeated Peru adds none, and the unlisted
        // Atlantis brings one more, hence the plus one.
        Assert.Equal(listed.Length + 1, rows.Select(LeaderboardManager.GetFlag).Distinct().Count());
    }

    [GameFact]
    [Remote("LeaderboardRemoteConfigData", "{oops")]
    public void UnreadableSettingsLeaveTheHomeScreenWithAToast()
    {
        Stage.AtHome(20);
        Driver.Wait(3);
        Driver.Tap("Leaderboard_UI_BtnOpen");
        Driver.Until(Localization.Get("Notification.LeaderboardNotLoaded"));
        Assert.Equal(UIController.UIState.Menu, UIController.Instance.currentState);
    }

    [GameFact]
    [Setting("location.country", "TH")]
    public void ItOpensAtLevel15AndThePinnedRowJumpsToThePlayersCountry()
    {
        Load(15);
        Driver.Tap("Leaderboard_UI_BtnOpen");
        Driver.Until("Cell 0");
        // Row 23 must be out of sight first, or finding it after the tap would not prove a jump.
        Assert.False(Driver.Sees("Cell 23"));
        Driver.Tap("MyCountry");
        Driver.Until("Cell 23/Thailand");
        Driver.Tap("Close");
        Playing.UntilHome();
    }

    [GameFact]
    [Setting("location.country", "AQ")]
    public void AnUnlistedCountryHasNoPinnedRow()
    {
        Load(15);
        UIController.Instance.ShowLeaderboard();
        Driver.Until("Cell 0");
        Assert.False(Driver.Sees("MyCountry"));
    }

    [GameFact]
    public void CountriesAreNamedInThePlayersLanguageAndStillFindTheirFlags()
    {
        Load(15);
        Assert.All(LeaderboardManager.AllCountryData.countryData,
            country => Assert.True(Localization.Has($"Country.{country.twoLetterCode}"), country.countryName));
        LocalizationController.SelectLanguage("German");
        UIController.Instance.ShowLeaderboard();
        Driver.Until("Deutschland");
        Assert.False(Driver.Sees("Germany"));
        // A name without a listed country has no translation and is shown as it stands.
        Assert.Equal("Atlantis", LeaderboardManager.ShownName("Atlantis"));
    }

    private static void Load(int level)
    {
        Stage.AtHome(level);
        Driver.Until(() => LeaderboardManager.IsLeaderboardLoaded, "the leaderboard");
    }
}
