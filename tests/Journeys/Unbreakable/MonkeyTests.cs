namespace Quabble.Tests;

public sealed class MonkeyTests
{
    private const int Launches = 2;
    private const int TapsPerLaunch = 400;

    private static readonly (int Level, int Coins)[] Stages = [(1, 0), (4, 0), (8, 700), (20, 100_000), (34, 1500), (60, 0), (170, 5000)];

    private static readonly string[] Experiments = ["TEST_BALANCE", "TEST_WIN_STEP", "TEST_LEVEL_NOT_TIME", "CHECK_INTERNET_STATUS"];

    [Fact]
    public void AMonkeyBreaksNothingAndLeavesAWayBackToPlay() => Trials.ForSeeds(Stages.Length, seed =>
    {
        using var device = new TestDevice { Seed = seed };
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
            device.LaunchAndKill(() => LetLoose(new Monkey(monkeySeed)));
            device.Clock += TimeSpan.FromHours(seed % 3 * 20);
        }
    });

    private static void LetLoose(Monkey monkey)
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
        }
        catch (Exception error)
        {
            throw new DriverException($"{error.Message}\nThe monkey's last deeds:\n{monkey.Trail}\nOn screen:\n{Driver.List()}");
        }
    }
}
