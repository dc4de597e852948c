/*
 * Checks the harness itself through launches: that statics start afresh, that captured variables
 * and the clock survive from one launch to the next, and that three ways for a body to go wrong
 * reach the test as an exception.
 */
using Xunit.Sdk;

namespace Quabble.Tests;

public class HarnessTests
{
    /// <summary>
    /// Each case finds 0 here, so the sums are 1 and 2; in one shared process the later case would
    /// get 3.
    /// </summary>
    private static int launches;

    [GameTheory]
    [InlineData(1)]
    [InlineData(2)]
    public void EachCaseHasFreshStatics(int added) => Assert.Equal(added, launches += added);

    [Fact]
    public void CapturedVariablesAndTheClockCarryFromLaunchToLaunch()
    {
        using var device = new TestDevice();
        var start = device.Clock;
        List<int> draws = [];

        for (int i = 0; i < 2; i++)
        {
            device.Launch(() =>
            {
                Driver.Wait(30);
                draws.Add(Rng.Range(0, int.MaxValue));
            });
        }

        // Both launches start from the device's unchanged seed, so their first draws agree.
        Assert.Equal(draws[0], draws[1]);
        Assert.Equal(60, (device.Clock - start).TotalSeconds, tolerance: 0.01);
    }

    [Fact]
    public void AFailedAssertionALoggedExceptionAndAnEarlyExitAllFailTheLaunch()
    {
        using var device = new TestDevice();

        Assert.Contains("wrong", FailureOf(() => Assert.Fail("wrong")));
        Assert.Contains("lost", FailureOf(() => Guard.Run(() => throw new InvalidOperationException("lost"))));
        Assert.Contains("exit code 0", FailureOf(() => Environment.Exit(0)));

        string FailureOf(Action body) => Assert.ThrowsAny<XunitException>(() => device.Launch(body)).Message;
    }
}
