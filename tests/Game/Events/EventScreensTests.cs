namespace Quabble.Tests;

// 28 December 2026 is day 7 of the cycle, when the shipped calendars run the crown tournament and the race.
public sealed class EventScreensTests
{
    private const string RunDay = "2026-12-28T09:00:00Z";

    private static CrownTournament_Core Tournament => GameEventManager.CrownTournamentManager;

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
        foreach (string entry in Directory.EnumerateFileSystemEntries(assets).Where(entry => Path.GetFileName(entry) != "Data"))
            File.CreateSymbolicLink(Path.Combine(copy.Path, Path.GetFileName(entry)), entry);
        string data = Directory.CreateDirectory(Path.Combine(copy.Path, "Data")).FullName;
        foreach (string file in Directory.EnumerateFiles(Path.Combine(assets, "Data")))
        {
            string name = Path.GetFileName(file);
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

        Assert.Single(Logged.Errors, line => line.Contains("Data/CrownTournament_RankRewards"));
        Assert.Single(Logged.Errors, line => line.Contains("Data/AirshipRace_Rewards"));
    }
}
