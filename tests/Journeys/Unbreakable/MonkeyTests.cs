namespace Quabble.Tests;

public sealed class MonkeyTests
{
    private const int Launches = 2;
    private const int TapsPerLaunch = 400;

    private static readonly (int Level, int Coins)[] Stages = [(1, 0), (4, 0), (8, 700), (14, 100_000), (29, 1500), (61, 0), (170, 5000)];

    [Fact]
    public void AMonkeyBreaksNothingAndLeavesAWayBackToPlay() => Trials.ForSeeds(Stages.Length, seed =>
    {
        using var device = new TestDevice { Seed = seed };
        var (level, coins) = Stages[seed % Stages.Length];
        if (level > 1)
            device.Launch(() => Stage.AtHome(level, coins));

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
