/*
 * Plays the home screen's event buttons, the start popup and the crown info on chosen calendar
 * days, and checks what they show against the event managers. Tests bring up the home screen with
 * Stage, wait with Driver until the managers are initialised, then tap through the UI and read its
 * texts with Sight; ranks and states are compared only once those waits have passed. Two tests
 * restart the game themselves: one relaunches the same device after a kill, the other starts it on
 * a copied asset folder with two broken tables.
 */
namespace Quabble.Tests;

// 28 December 2026 is day 7 of the cycle, when the shipped calendars run the crown tournament and the race.
public sealed class EventScreensTests
{
    /// <summary>
    /// A constant, since StartAt takes it as an attribute argument; the relaunch test parses the
    /// same text for its device's clock.
    /// </summary>
    private const string RunDay = "2026-12-28T09:00:00Z";

    private static CrownTournament_Core Tournament => GameEventManager.CrownTournamentManager;

    private static AirshipRaceManager Race => GameEventManager.AirshipRace;

    [GameFact]
    [StartAt(RunDay)]
    public void TheRaceAndCrownButtonsShowThePlaceAfterAWinAndTheStreakTurnsToTheTournamentsLook()
    {
        UserIdentifyManager.SetFirstTimeSetName();
        CrownRushSystem.SetOpenFirstTime(true);
        Stage.AtHome(30);
        Driver.Until(() => Tournament.IsInitialised && Tournament.IsActive() && Race.IsInitialised && Race.IsActive(), "the events");
        Tournament.SetShowTutorial(true);
        EventPlay.HomeIsFree();
        Assert.Equal($"{Race.GetMyRank()}", RankOn("AirshipRace"));
        Assert.Equal($"{Tournament.GetMyRankOrder()}", RankOn("CrownTournament"));

        // A point short of the tenth place, a win's two points climb past it; once the gain has flown in, the badge names the new place.
        Tournament.ForceResetBotRank();
        int before = Tournament.GetMyRankOrder();
        // AddScore takes a difference, not a total: with 40 points in tenth place (index 9) and 5
        // of the player's own, it adds 34 to reach 39, and the win then makes 41.
        Tournament.AddScore(Tournament.GetSortedRankList()[9].score - 1 - Tournament.GetCurrentScore());
        Tournament.SetTempScoreBtn();
        EventPlay.WinALevel();
        // Each poll first puts aside whatever SetAside still finds; the scores are compared only
        // on a poll that found nothing, because && stops at the first false.
        Driver.Until(() => !EventPlay.SetAside(keep: null) && Tournament.GetTempScoreBtn() == Tournament.GetCurrentScore(),
            "the crown tournament's gain to fly in");
        // From place 4 before the points were added, the result must be 1 to 4; from place 37 it
        // must be 1 to 10.
        Assert.InRange(Tournament.GetMyRankOrder(), 1, Math.Min(before, 10));
        Assert.Equal($"{Tournament.GetMyRankOrder()}", RankOn("CrownTournament"));
        Assert.Equal($"{Race.GetMyRank()}", RankOn("AirshipRace"));

        // The start popup's streak bar is the tournament's, four crowns long, and its info button toggles the bubble.
        EventPlay.HomeIsFree();
        PopupStartGame.gInstance.SShow();
        Assert.False(Driver.Sees("PopupStartGame/CrownInfo"));
        Driver.Tap("PopupStartGame/CrownTournamentInfo");
        Driver.Until("PopupStartGame/CrownBubble");
        Driver.Wait(1);
        Driver.Tap("PopupStartGame/CrownTournamentInfo");
        Driver.Until(() => !Driver.Sees("PopupStartGame/CrownBubble"), "the bubble to close");

        // The crowns' info speaks of the tournament's fourth crown and its points.
        PopupStartGame.gInstance.HHide();
        EventPlay.HomeIsFree();
        Driver.Tap("UiMenu/CrownInfo");
        Driver.Until("PopupCrownRushInfo/CrownTournament");
        Assert.False(Driver.Sees("PopupCrownRushInfo/CrownDefault"));
        Assert.Equal(["x2", "x4", "x6", "x9"], Sight.Find("PopupCrownRushInfo/Points").Select(badge => Sight.Texts(badge).Single()));
    }

    [GameFact]
    [StartAt(RunDay)]
    [NoLiveEvents]
    public void WithoutTheTournamentTheStreakKeepsItsOwnBarAndInfo()
    {
        CrownRushSystem.SetOpenFirstTime(true);
        Stage.AtHome(30);
        // The calendars are off here, so the wait asks only for initialisation and not for
        // IsActive, as the test above does.
        Driver.Until(() => Tournament.IsInitialised, "the tournament");
        EventPlay.HomeIsFree();
        PopupStartGame.gInstance.SShow();
        Driver.Until("PopupStartGame/CrownInfo");
        Assert.False(Driver.Sees("PopupStartGame/CrownTournamentInfo"));
        Driver.Tap("PopupStartGame/CrownInfo");
        Driver.Until("PopupCrownRushInfo/CrownDefault");
        Assert.False(Driver.Sees("PopupCrownRushInfo/CrownTournament"));
    }

    // The climb's calendar runs days 0 to 12 with day 13 to collect; 2 January 2027 is day 12.
    [GameFact]
    [StartAt("2027-01-02T23:00:00Z")]
    [NoLiveEvents(Except = "SCREW_UP_CALENDAR")]
    public void TheClimbsButtonSaysItHasEndedInsteadOfATimeBelowZero()
    {
        Stage.AtHome(17);
        var climb = GameEventManager.ScrewUpEvent;
        Driver.Until(() => climb.IsInitialised && climb.IsActive(), "the climb");
        // 23:00 on day 12 plus two hours is 01:00 on day 13, past the end of the run and inside
        // the day for collecting.
        Driver.Now += TimeSpan.FromHours(2);
        Driver.Until(() => climb.GetCurrentState == eGameEventState.Extension, "the climb's last day");
        Driver.Until(() => Sight.Texts(Driver.Until("btnScrewUp")).Contains("Finished"), "the climb's button to say it has ended");
        Assert.DoesNotContain(Sight.Texts(Driver.Until("btnScrewUp")), text => text.StartsWith('-'));
    }

    /// <summary>
    /// Both Single calls are checks too: a missing or second badge, or a badge with no text or two,
    /// fails the test.
    /// </summary>
    private static string RankOn(string button) => Sight.Texts(Sight.Find($"{button}/Rank").Single()).Single();

    [Fact]
    public void TheFourthCrownIsThereAtTheFirstHomeVisitOfAGameStartedDuringATournament()
    {
        using var device = new TestDevice { Clock = DateTimeOffset.Parse(RunDay) };
        NoLiveEventsAttribute.SwitchOff(device, except: "CROWN_TOURNAMENT_CALENDAR");
        device.LaunchAndKill(() =>
        {
            Stage.AtHome(30);
            Driver.Until(() => Tournament.IsInitialised && Tournament.IsActive(), "the tournament");
        });

        device.Launch(() =>
        {
            Driver.Boot();
            Driver.Until(() => Sight.Find("Crown3").Any(), "the home screen's crowns");
            Driver.Until(() => Sight.Find("Crown4").Any(), "the fourth crown");
        });
    }

    [GameFact]
    [StartAt(RunDay)]
    public void AMissingAndADamagedTableCostOneLineEachAndEveryLaterEventStillStarts()
    {
        string assets = Runtime.Options.AssetDirectory;
        using var copy = new TemporaryFolder();
        // Everything but Data is linked to the assets in use; Data becomes a real folder, so that
        // a file in it can differ while the source stays untouched.
        foreach (string entry in Directory.EnumerateFileSystemEntries(assets).Where(entry => Path.GetFileName(entry) != "Data"))
            File.CreateSymbolicLink(Path.Combine(copy.Path, Path.GetFileName(entry)), entry);
        string data = Directory.CreateDirectory(Path.Combine(copy.Path, "Data")).FullName;
        foreach (string file in Directory.EnumerateFiles(Path.Combine(assets, "Data")))
        {
            string name = Path.GetFileName(file);
            // One table is cut off in the middle of its JSON; the other is matched by neither
            // branch and so is left out of the copy.
            if (name == "CrownTournament_RankRewards.json")
                File.WriteAllText(Path.Combine(data, name), """{"rankRewards": [""");
            else if (name != "AirshipRace_Rewards.json")
                File.CreateSymbolicLink(Path.Combine(data, name), file);
        }

        Runtime.Start(Runtime.Options with { AssetDirectory = copy.Path });
        Stage.AtHome(30);
        Driver.Until(() => GameEventManager.AllEvent.All(gameEvent => gameEvent.IsInitialised), "every event to start");
        Assert.True(Tournament.IsActive());
        Assert.Empty(Tournament.GetRewardPrize(1));
        Assert.Empty(GameEventManager.AirshipRace.GetCurrentLevelRewards());
        Driver.Wait(3);

        // Single fails on no line as well as on two, and the three seconds before it give a
        // repeated error time to be logged.
        Assert.Single(Logged.Errors, line => line.Contains("Data/CrownTournament_RankRewards"));
        Assert.Single(Logged.Errors, line => line.Contains("Data/AirshipRace_Rewards"));
    }
}
