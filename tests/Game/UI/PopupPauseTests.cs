/*
 * Covers the offer to go on that meets a player whose time or moves run out, and the ways out of
 * it: coins, an ad, giving up or retrying. Tests reach it by running the clock down, calling
 * TimeOut, exploding a bomb or spending the last move. They then check the session along with the
 * stored coins, boosters and retry count, so that a purchase is charged once and a loss counted
 * once.
 */
using static Quabble.Tests.Playing;

namespace Quabble.Tests;

public sealed class PopupPauseTests
{
    [GameFact]
    public void ATimeOutIsContinuedOnceHoweverManyButtonsAreTapped()
    {
        Stage.InLevel(3, coins: 600).timeLeft.Value = 2;
        PersistentData.AddBoosterAmount(eBoosterType.ExtraTime, 1, "test", isTutorial: true);

        Driver.Tap("TimeForCoins");
        // OnClick is called directly, so both further clicks land right after the paid one,
        // without waiting for a tap to reach them.
        foreach (var other in new[] { "PopupPause/ExtraTime", "GiveUp" })
            Sight.Find(other).Single().Require<QButton>().OnClick();
        Driver.Until(Session.IsGamePlaying, "the level to go on");

        // One purchase takes all 600 coins and gives 45 seconds; the booster is unspent and no
        // retry is counted, so the later clicks did nothing.
        Assert.InRange(Session.TimeLeft, 44, 45);
        Assert.Equal((0, 1), (PersistentData.GetCoin(), PersistentData.GetBoosterAmount(eBoosterType.ExtraTime)));
        Assert.Equal(0, RetryCounter.GetRetryCount());
    }

    [GameFact]
    public void OnlyAnAdWatchedToItsEndBuysTime()
    {
        Stage.InLevel(3).TimeOut();
        AdViewer.WaitUntilLoaded();

        Driver.Tap("TimeForAd");
        AdViewer.Skip();
        Assert.True(PopupPause.gInstance.IsShow);

        // The skipped ad is used up, so another must load before the second try.
        AdViewer.WaitUntilLoaded();
        Driver.Wait(1);
        Driver.Tap("TimeForAd");
        AdViewer.Watch();
        Driver.Until(Session.IsGamePlaying, "the level to go on");
        Assert.InRange(Session.TimeLeft, 29, 30);
    }

    [GameTheory]
    [InlineData(0)]
    [InlineData(1)]
    public void NoBoosterFollowsThePlayerHomeAfterABombInterruptedIt(int hammersOwned)
    {
        Stage.InLevel(12);
        PersistentData.AddBoosterAmount(eBoosterType.Hammer, hammersOwned, "test", isTutorial: true);
        Driver.Tap("BoosterHammer");
        Session.TimeOut();

        Driver.Tap("GiveUp");
        UntilHome();

        Assert.False(Driver.Sees<PopUpBooster>() || Driver.Sees<PopupTutBooster>());
        Assert.Null(Scene.Find<BoosterHammer>());
    }

    [GameFact]
    public void WhatThePlayerCannotPayForLeavesTheOfferOpen()
    {
        // One coin short of the 600 that time costs, and with no ExtraTime booster owned, so
        // neither button can pay.
        Stage.InLevel(3, coins: 599).TimeOut();

        Driver.Tap("PopupPause/ExtraTime");
        Driver.Tap("TimeForCoins");
        Driver.Wait(3);

        Assert.True(PopupPause.gInstance.IsShow);
        Assert.Equal((599, 0), (PersistentData.GetCoin(), Session.TimeLeft));
    }

    [GameFact]
    public void BoughtMovesArriveBeforeTheBoardTakesTapsAgain()
    {
        StartWithOneMove(coins: 600);
        MakeMove();

        Driver.Tap("MovesForCoins");
        Driver.Wait(0.4f);
        // This move falls while the bought moves are still on their way, and must not count.
        MakeMove();
        Driver.Until(Session.IsGamePlaying, "the level to go on");

        Assert.False(PopupPause.gInstance.IsShow);
        // One move spent to reach 0, then 5 bought: had the early tap counted, this would read 4
        // and 2.
        Assert.Equal((5, 1), (Session.moveLeft.Value, GameplayDataRecorder.gameplayData.MoveCount));
    }

    [GameFact]
    public void TheLevelGoesOnWithoutABombThatWasPaidOff()
    {
        Stage.InLevel(13, coins: 600);
        Assert.Single(Scene.FindAll<ObstacleBombTime>()).DoExplode();

        Driver.Tap("TimeForCoins");
        Driver.Until(Session.IsGamePlaying, "the level to go on");
        MakeMove();

        Assert.Null(Scene.Find<ObstacleBombTime>());
        Assert.Equal(1, GameplayDataRecorder.gameplayData.MoveCount);
    }

    [GameFact]
    public void ABombOnTheLastMoveStillLeadsToTheOfferOfMoves()
    {
        // 1200 coins pay for both offers in turn, first the time and then the moves.
        StartWithOneMove(coins: 1200);
        MakeMove();
        Session.TimeOut();

        Driver.Tap("TimeForCoins");
        Driver.Tap("MovesForCoins");

        Driver.Until(Session.IsGamePlaying, "the level to go on");
    }

    [GameFact]
    public void GivingUpCountsOneLossAndReportsTheProgress()
    {
        Stage.InLevel(6);
        LiveLevel.GetLiveBar()[0].Destroy();
        // One bar of the total is gone, in whole percent: of 7 bars, 100 / 7 gives 14, and the
        // check below accepts 13 or 14.
        var progress = 100 / LiveLevel.GetTotalBar();
        Session.TimeOut();

        Driver.Tap("GiveUp");
        UntilHome();

        Assert.Equal((6, 6, 1), (PersistentData.GetCurrentLevel(), PersistentData.GetLevelLose(), RetryCounter.GetRetryCount()));
        Assert.Equal("_lose _hole1", LevelRecords("result", "lose_reason")[^1]);
        Assert.InRange(int.Parse(LevelRecords("progress")[^1]), progress - 1, progress);
        Assert.False(Driver.Sees<PopupPause>());
        // Physics must be stepping by itself again once the player has left the level.
        Assert.True(Physics.AutoStep);
    }

    [GameFact]
    public void RetryStartsOverFromTheFirstStep()
    {
        Stage.InLevel(3);
        // Clearing the first board moves the level to step 2, so that the return to step 1 can be
        // told from staying put.
        Stage.ClearBoard();
        UntilPlaying(step: 2);

        Driver.Tap("Pause");
        Driver.Tap("Retry");
        UntilPlaying(step: 1);

        Assert.Equal(1, RetryCounter.GetRetryCount());
        // A second Level or Board here would mean that the retry left the old one in the scene.
        Assert.Single(Scene.FindAll<Level>());
        Assert.Single(Scene.FindAll<Board>());
    }

    private static void StartWithOneMove(int coins)
    {
        // The mode is switched to Move on a running level, and with one move left the next
        // MakeMove uses up the allowance.
        Stage.InLevel(6, coins).currentGameMode.Value = eGameMode.Move;
        Session.moveLeft.Value = 1;
    }
}
