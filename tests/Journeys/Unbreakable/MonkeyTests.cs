using Xunit.Abstractions;

namespace Quabble.Tests;

public sealed class MonkeyTests(ITestOutputHelper output)
{
    private const int Launches = 2;
    private const int TapsPerLaunch = 400;

    private static readonly (int Level, int Coins)[] Stages = [(1, 0), (4, 0), (8, 700), (20, 100_000), (34, 1500), (60, 0), (170, 5000)];

    // Days inside the shipped windows: the cycle's first, middle and last days with their results and extensions, the screw
    // collector's dated run, bingo, the two quests of February and the Women's Day boxes.
    private static readonly string[] Dates =
    [
        "2026-12-19T10:00Z", "2026-12-28T09:00Z", "2027-01-02T23:30Z", "2027-01-05T12:00Z", "2027-01-17T18:00Z",
        "2027-01-24T15:00Z", "2027-02-03T08:00Z", "2027-02-12T20:00Z", "2027-03-07T11:00Z",
    ];

    private static readonly string[] Experiments = ["TEST_BALANCE", "TEST_WIN_STEP", "TEST_LEVEL_NOT_TIME", "CHECK_INTERNET_STATUS"];

    [Fact]
    public void AMonkeyBreaksNothingAndLeavesAWayBackToPlay()
    {
        var screens = new System.Collections.Concurrent.ConcurrentDictionary<string, int>();
        Trials.ForSeeds(Dates.Length, seed =>
        {
            using var device = new TestDevice { Seed = seed, Clock = DateTimeOffset.Parse(Dates[seed % Dates.Length]) };
            var (level, coins) = Stages[seed % Stages.Length];
            device.SetPref("CurrentLevel", $"{level}");
            device.SetPref("CoinAmount", $"{coins}");
            device.SetSetting("location.country", seed % 2 == 0 ? "BR" : "US");
            foreach (var (bit, experiment) in Experiments.Index())
                device.SetRemote(experiment, (seed >> bit & 1) == 1);

            // Some players have had their lessons and gifts, and the others still have them coming.
            if (level > 1 && seed % 3 == 0)
                device.Launch(() => Stage.AtHome(level));

            for (int launch = 0; launch < Launches; launch++)
            {
                int monkeySeed = seed * Launches + launch;
                string[] seen = [];
                device.LaunchAndKill(() => seen = LetLoose(new Monkey(monkeySeed)));
                Array.ForEach(seen, screen => screens.AddOrUpdate(screen, 1, (_, count) => count + 1));
                device.Clock += TimeSpan.FromHours(seed % 3 * 20);
            }
        });

        // How often each screen was met, in how many launches: what a long run has reached.
        output.WriteLine(string.Join('\n', screens.OrderBy(screen => screen.Key).Select(screen => $"{screen.Value,5} {screen.Key}")));
    }

    private static string[] LetLoose(Monkey monkey)
    {
        try
        {
            monkey.ShakeServices();
            Driver.Launch();
            monkey.Play(TapsPerLaunch / 2);
            WayToPlay.Follow();
            monkey.Play(TapsPerLaunch - 20);
            WayToPlay.Follow();
            Assert.Empty(Initialization.Failures);

            // The next launch must cope with a game that was killed in the middle of anything.
            monkey.Play(TapsPerLaunch);
            return monkey.Screens;
        }
        catch (Exception error)
        {
            throw new DriverException($"{error.Message}\nThe monkey's last deeds:\n{monkey.Trail}\nOn screen:\n{Driver.List()}");
        }
    }
}
