/*
 * Takes a new player through both steps of level 1, home and on through Play into level 2, where
 * Session and PersistentData must agree on the level.
 */
using static Quabble.Tests.Playing;

namespace Quabble.Tests;

public sealed class MainRoadTests
{
    [GameFact]
    public void ANewPlayerTapsFromLaunchThroughTheFirstLevelIntoTheSecond()
    {
        Driver.Boot();
        foreach (var step in new[] { 1, 2 })
        {
            UntilPlaying(step);
            Solver.Solve();
        }

        UntilHome();
        Driver.Tap("UiMenu/Play");
        UntilPlaying(step: 1);

        Assert.Equal((2, 2), (Session.CurrentLevel, PersistentData.GetCurrentLevel()));
        Assert.Empty(Logged.Errors);
    }
}
