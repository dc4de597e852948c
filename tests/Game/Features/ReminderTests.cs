/*
 * Checks the help offered to a player whose holes are all filled: a card on the pause screen that
 * uses or sells a booster, and a pulsing screwdriver during play. Tests fill the holes of a level
 * first, then pause or wait.
 */
using static Quabble.Tests.Playing;

namespace Quabble.Tests;

public sealed class ReminderTests
{
    [GameTheory]
    [InlineData(6, new[] { true, false, false })]
    [InlineData(12, new[] { true, false, true })]
    public void AStuckPlayerIsOfferedAnUnlockedBoosterAtMostOnceAnHour(int level, bool[] expected)
    {
        Stage.FillFreeHoles(Stage.InLevel(level));

        // The minutes add up, so the pauses come at 0, 59 and 61 minutes. The second is inside the
        // hour and gets no card; at level 12 the third is past it and does.
        Assert.Equal(expected, new[] { 0, 59, 2 }.Select(minutesLater =>
        {
            Driver.Now += TimeSpan.FromMinutes(minutesLater);
            Pause();
            bool isOffered = Driver.Sees<ReminderPauseDialog>();
            PopupPause.gInstance.HHide();
            Driver.Wait(1);
            return isOffered;
        }).ToArray());
    }

    [GameTheory]
    [InlineData(0)]
    [InlineData(2)]
    public void TheCardUsesOneBoosterOrOffersToSellOne(int owned)
    {
        Stage.FillFreeHoles(Stage.InLevel(6));
        PersistentData.AddBoosterAmount(eBoosterType.UnScrew, owned, "test", isTutorial: true);

        Pause();
        Driver.Tap("UseBooster");
        Driver.Wait(1);

        // With none owned the card opens the selling popup; otherwise it takes one booster and
        // starts its use, so 2 become 1.
        Assert.Equal(owned == 0, Driver.Sees<PopUpBooster>());
        Assert.Equal(owned > 0, GameLogicController.Instance.currentState == GameLogicController.BoltHoleState.UsingScrew);
        Assert.Equal(Math.Max(owned - 1, 0), PersistentData.GetBoosterAmount(eBoosterType.UnScrew));
    }

    [GameTheory]
    [InlineData(3, false)]
    [InlineData(6, true)]
    public void TheScrewdriverPulsesAfterFiveSecondsWithoutAFreeHoleUntilOneComesFree(float stuckFor, bool pulses)
    {
        Stage.FillFreeHoles(Stage.InLevel(6));
        var reminder = Scene.Find<IngameBoosterReminderController>()!;
        // The warning is awaited first, so the stuck time is measured from there: 3 seconds fall
        // short of five, 6 exceed them.
        Driver.Until<PopupWarningLose>();
        Driver.Wait(stuckFor);
        Assert.Equal(pulses, reminder.IsPulsing);

        // Unlocking the reward holes gives the player free holes, which must stop the pulse.
        foreach (var hole in LiveLevel.boardHoles)
            hole.RewardLock.Unlock();
        Driver.Wait(5);
        Assert.False(reminder.IsPulsing);
    }

    private static void Pause()
    {
        Driver.Tap("UiIngame/Pause");
        Driver.Wait(0.6f);
    }
}
