/*
 * Covers the coins gathered during a level, from the holes of the bars to the balance, and the
 * combo that counts bars destroyed in quick succession. The levels are played or abandoned through
 * the real screens, while the combo test calls the visual controller directly with timed gaps.
 */
using static Quabble.Tests.Playing;

namespace Quabble.Tests;

public sealed class CoinBagTests
{
    [GameFact, Remote("TEST_BALANCE", false)]
    public void TheBagPaysTwoCoinsAHoleIncludingThoseStillInFlightAtTheWin()
    {
        Stage.InLevel(3);
        int holes = 0;
        for (int step = 1; step <= 2; step++)
        {
            UntilPlaying(step);
            // Counted before solving, while the step's bars are still in the level.
            holes += LiveLevel.GetLiveBar().Sum(bar => bar.barHoles.Count);
            Solver.Solve();
        }

        // The win alone pays nothing into the balance; the bag is paid by the time the home screen
        // is free.
        Assert.Equal(0, PersistentData.GetCoin());
        UntilHomeIsFree();
        Assert.Equal(2 * holes, PersistentData.GetCoin());
    }

    [GameFact]
    public void LeavingALevelForfeitsTheBagAfterAWarning()
    {
        Stage.InLevel(3);
        CoinBagController.Instance.IncreaseCoin();
        Session.TimeOut();

        Driver.Tap("GiveUp");
        Driver.Until<WarningLoseRewardUI>();
        Driver.Wait(0.6f);
        Driver.Tap("Leave");
        UntilHomeIsFree();
        Driver.Tap("UiMenu/Play");
        UntilPlaying(step: 1);

        // The second level has started by now, so this shows that the coin reached neither the
        // balance nor the new bag.
        Assert.Equal((0, 0), (PersistentData.GetCoin(), CoinBagController.Coins));
    }

    [GameFact]
    public void BarsInQuickSuccessionClimbTheComboAndAPauseStartsItOver()
    {
        Stage.InLevel(3);
        var (visuals, bar) = (BarDestroyVisualController.Instance, LiveLevel.GetLiveBar()[0]);
        // Gaps of 2.9 seconds keep the combo going and 3.2 resets it to 0. The eight short gaps
        // then climb from 1 to 7, where the combo stays.
        float[] gaps = [4, 2.9f, 2.9f, 3.2f, .. Enumerable.Repeat(0.5f, 8)];

        Assert.Equal([0, 1, 2, 0, 1, 2, 3, 4, 5, 6, 7, 7], gaps.Select(gap =>
        {
            Driver.Wait(gap);
            visuals.OnBarDestroy(bar);
            return visuals.combo;
        }).ToArray());
    }
}
