/*
 * Checks that named random sources follow the run's seed yet draw apart from each other and from
 * the shared generator.
 */
namespace Quabble.Tests;

public sealed class RandomSourceTests
{
    [GameFact]
    public void ASourceOfItsOwnRepeatsWithTheRunsSeedAndLeavesTheGamesDrawsAlone()
    {
        var (bar, ads) = (new RandomSource("bar"), new RandomSource("ads"));
        Rng.Seed(11);
        float expected = Rng.Value;
        float[] first = [bar.Value, bar.Value, ads.Value];

        Rng.Seed(11);
        float[] again = [bar.Value, bar.Value, ads.Value];
        // A hundred extra draws would move the shared sequence if bar took from it.
        for (int i = 0; i < 100; i++)
            _ = bar.NewGuid();

        Assert.Equal(expected, Rng.Value);
        Assert.Equal(first, again);
        Assert.NotEqual(first[0], first[2]);
    }
}
