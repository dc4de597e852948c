/*
 * Plays levels through the booster buttons and checks what each booster costs, what it does to the
 * bars and what happens when it meets a popup or a time-out. Most tests enter a level with a
 * chosen number of coins, tap a button or call UseBooster, wait, and then compare coins, stock and
 * bars left.
 */
using static Quabble.Tests.Playing;

namespace Quabble.Tests;

public sealed class BoosterButtonTests
{
    [GameFact]
    public void NothingIsSpentOnALockedBoosterOrAnEmptyUndo()
    {
        Stage.InLevel(3);
        eBoosterType[] boosters = [eBoosterType.Undo, eBoosterType.Hammer];
        List<string> toasts = [];
        EventNotification.Register((key, _) => toasts.Add(key));

        foreach (var booster in boosters)
        {
            PersistentData.AddBoosterAmount(booster, 1, "test", isTutorial: true);
            Driver.Tap($"Booster{booster}");
        }

        Driver.Until("Unlocks at level 11");
        // Both boosters keep the one just given: Hammer is still locked at level 3, and Undo has
        // no move to take back. Only Undo reports through EventNotification.
        Assert.Equal([1, 1], boosters.Select(PersistentData.GetBoosterAmount));
        Assert.Equal(["Notification.CantUndo"], toasts);
    }

    [GameFact]
    public void ABoughtHammerIsUsedAtOnceAndSmashesTheTappedBar()
    {
        Stage.InLevel(12, coins: 1000);
        var bar = LiveLevel.GetLiveBar().MaxBy(bar => bar.BarLayer)!;

        Driver.Tap("BoosterHammer");
        Driver.Tap("BuyForCoins");
        Driver.Wait(0.5f);
        Assert.True(Driver.Sees<BoosterHammer>());
        Driver.TapWorld(bar.Node.Position);
        Driver.Until(Session.IsGamePlaying, "the hammer to be put away");

        Assert.Equal(LiveLevel.GetTotalBar() - 1, LiveLevel.GetBarLeft());
        // The purchase takes all 1000 coins, and the hammer bought is gone again after one blow.
        Assert.Equal((0, 0), (PersistentData.GetCoin(), PersistentData.GetBoosterAmount(eBoosterType.Hammer)));
        Assert.Equal(1, GameplayDataRecorder.gameplayData.Hammer);
    }

    [GameFact]
    public void BoughtLightningGoesIntoTheStockAndThenStrikesTwoBars()
    {
        Stage.InLevel(23, coins: 750);

        Driver.Tap("BoosterLightning");
        Driver.Tap("BuyForCoins");
        Driver.Wait(2);
        // Unlike the hammer, bought lightning waits in the stock, so no bar has fallen yet and a
        // second tap is needed.
        Assert.Equal((1, LiveLevel.GetTotalBar()), (PersistentData.GetBoosterAmount(eBoosterType.Lightning), LiveLevel.GetBarLeft()));

        Driver.Tap("BoosterLightning");
        Driver.Wait(2);
        Assert.Equal((0, LiveLevel.GetTotalBar() - 2), (PersistentData.GetBoosterAmount(eBoosterType.Lightning), LiveLevel.GetBarLeft()));
        Assert.True(Driver.Sees("Pause"));
    }

    [GameFact]
    public void LightningThatClearsTheBoardAsTimeRunsOutTakesTheOfferAway()
    {
        Stage.InLevel(23);
        // Leaves two bars, exactly what one lightning strikes. ToList fixes the selection before
        // any bar is destroyed.
        LiveLevel.GetLiveBar().Skip(2).ToList().ForEach(bar => bar.Destroy());
        GameBoosterController.Instance.UseBooster(eBoosterType.Lightning);
        // Called straight after the booster, so time runs out while the strike is still under way.
        Session.TimeOut();

        UntilPlaying(step: 2);

        Assert.False(PopupPause.gInstance.IsShow);
    }

    [GameFact]
    public void ATapOnAPopupDoesNotSwingTheHammerBehindIt()
    {
        Stage.InLevel(12);
        GameBoosterController.Instance.UseBooster(eBoosterType.Hammer);
        // The time-out puts a popup over the level while the hammer is ready to swing.
        Session.TimeOut();
        Driver.Wait(0.5f);

        Driver.TapWorld(LiveLevel.GetLiveBar().MaxBy(bar => bar.BarLayer)!.Node.Position);
        Driver.Wait(1);

        Assert.Equal(LiveLevel.GetTotalBar(), LiveLevel.GetBarLeft());
    }

    [GameFact]
    public void AnAdOpensATappedRewardLockUntilTheDaysLimitIsReached()
    {
        Stage.InLevel(7);
        AdViewer.WaitUntilLoaded();
        // With a limit of 1, the single ad watched below uses up the whole day.
        UserDiversityManager.GetScriptUser().rewardAdsItem.limit = 1;
        var freeHoles = LiveLevel.GetFreeHole();

        Driver.Tap("RewardLock");
        Driver.Tap("BuyForAd");
        AdViewer.Watch();
        Driver.Until(Session.IsGamePlaying, "the level to go on");
        Assert.Equal(freeHoles + 1, LiveLevel.GetFreeHole());

        Driver.Tap("BoosterReplay");
        // Waits for the coin button first, so the missing ad button is not just a dialog that has
        // yet to open.
        Driver.Until("BuyForCoins");
        Assert.False(Driver.Sees("BuyForAd"));
    }

    [GameFact]
    public void AReplayIsAlwaysSoldAndRebuildsTheSameStep()
    {
        Stage.InLevel(3, coins: 300);
        PersistentData.AddBoosterAmount(eBoosterType.Replay, 1, "test", isTutorial: true);
        Stage.ClearBoard();
        UntilPlaying(step: 2);
        // Gives the attempt a move to lose, so that a MoveCount of 0 at the end means something.
        MakeMove();
        var abandoned = LiveLevel;

        Driver.Tap("BoosterReplay");
        Driver.Tap("BuyForCoins");
        UntilPlaying(step: 2);

        Assert.NotSame(abandoned, LiveLevel);
        Assert.True(Physics.AutoStep);
        // The 300 coins are spent while the Replay in stock stays at 1.
        Assert.Equal((0, 1), (PersistentData.GetCoin(), PersistentData.GetBoosterAmount(eBoosterType.Replay)));
        Assert.Equal((0, 1), (GameplayDataRecorder.gameplayData.MoveCount, BoosterManager.GetReplayCount()));
    }
}
