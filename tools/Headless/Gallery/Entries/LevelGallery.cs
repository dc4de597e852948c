/*
 * Shows the screens a level can lead to, mostly by forcing the event instead of playing up to it:
 * `TimeOut` and `OutOfMove` are called directly, and `Stage.ClearBoard` finishes a step at once.
 * Taps follow where the next screen hangs on a button. Boosters and streaks are given before the
 * stage is set. `BonusTime` builds on `TimeOut`, and the two next-step entries share
 * `ReachSecondStep`.
 */
namespace Quabble.Headless;

/// <summary>The screens and popups around a level.</summary>
internal static class LevelGallery
{
    private const int Coins = 1250;

    [GalleryEntry]
    private static void Hud()
    {
        PersistentData.AddBoosterAmount(eBoosterType.Undo, 3, "stage", isTutorial: true);
        Stage.InLevel(7, Coins);
        Driver.Tap("BoosterHammer");
    }

    [GalleryEntry]
    private static void Pause()
    {
        Stage.InLevel(12, Coins);
        Driver.Tap("Pause");
    }

    [GalleryEntry]
    private static void GiveUpWarning()
    {
        // The streak comes first, so that giving up has something to cost.
        CrownRushSystem.IncreaseStreak();
        Stage.InLevel(28, Coins).TimeOut();
        Driver.Tap("GiveUp");
    }

    [GalleryEntry]
    private static void TimeOut() => Stage.InLevel(12, Coins).TimeOut();

    [GalleryEntry]
    private static void OutOfMoves() => Stage.InLevel(12, Coins).OutOfMove();

    [GalleryEntry(Settle = 0.5f)]
    private static void BonusTime()
    {
        TimeOut();
        Driver.Tap("TimeForCoins");
    }

    [GalleryEntry]
    private static void BoosterOffer()
    {
        Stage.InLevel(12, Coins);
        Driver.Tap("BoosterUnScrew");
    }

    [GalleryEntry]
    private static void Hammer()
    {
        Stage.InLevel(12, Coins);
        GameBoosterController.Instance.UseBooster(eBoosterType.Hammer);
    }

    [GalleryEntry(Settle = 0.6f)]
    private static void Lightning()
    {
        Stage.InLevel(23, Coins);
        GameBoosterController.Instance.UseBooster(eBoosterType.Lightning);
    }

    [GalleryEntry]
    private static void Undo()
    {
        Stage.InLevel(12, Coins);
        PopupUndo.gInstance.ShowWarning(5);
    }

    [GalleryEntry(Settle = 0.8f)]
    private static void NoFreeHole()
    {
        // Stops the board's own check before the popup is opened by hand, so its routines cannot
        // step in meanwhile. With no current level the stop is skipped and the popup still opens.
        Stage.InLevel(12, Coins).currentPlayingLevel?.Node.Require<CheckLoseOutOfHole>().StopAllRoutines();
        PopupWarningLose.gInstance.SShow();
    }

    /// <summary>
    /// Clears the board as `ReachSecondStep` does, but does not wait for the next step's popup.
    /// </summary>
    [GalleryEntry(Settle = 2)]
    private static void StepComplete()
    {
        Stage.InLevel(12, Coins);
        Stage.ClearBoard();
    }

    [GalleryEntry]
    private static void NextStep() => ReachSecondStep(12);

    [GalleryEntry]
    private static void HardStep() => ReachSecondStep(15);

    [GalleryEntry(Settle = 6)]
    private static void Endgame()
    {
        // The gameplay is cleared before the state is switched, and the entry goes on only when
        // the endgame screen exists.
        Stage.InLevel(12, Coins).ClearGameplay();
        UIController.Instance.SwitchState(UIController.UIState.Endgame, saveLastState: false);
        Driver.Until<UiEndgame>();
    }

    [GalleryEntry]
    private static void BoosterUnlocked()
    {
        Stage.InLevel(11, Coins);
        // Made here and added to the manager's node, not taken from a `gInstance`, because the
        // constructor is what names the booster.
        UiPopupManager.Instance.Node.Add(new PopupUnlockBooster(eBoosterType.Hammer)).SShow();
    }

    [GalleryEntry]
    private static void StartBoosters()
    {
        // The two Lightnings and the flag are in place before home, so the start dialog opens with
        // them already set.
        PersistentData.AddBoosterAmount(eBoosterType.Lightning, 2, "stage", isTutorial: true);
        CrownRushSystem.SetOpenFirstTime(true);
        Stage.AtHome(27, Coins);
        PopupStartGame.gInstance.SShow();
    }

    /// <summary>
    /// Ends with the next step's popup up and untouched; the level alone tells `NextStep`, at 12,
    /// from `HardStep`, at 15.
    /// </summary>
    private static void ReachSecondStep(int level)
    {
        Stage.InLevel(level, Coins);
        Stage.ClearBoard();
        Driver.Until<PopUpNextStep>();
    }
}
