using Quabble.Gameplay;
using Quabble.UI;

namespace Quabble.Features;

/// <summary>Undo needs something to undo, so its lesson first plays a move for the player.</summary>
public sealed class TutorialUndo(UiButtonBooster button) : TutorialBooster(button)
{
    /// <summary>The ids that the second level's design gives the screw and the hole of that move.</summary>
    private const string screwId = "7";
    private const string holeId = "3";
    private const float BeatSeconds = 0.5f;

    public override string GetContentKey() => "BoosterTutorial.Undo.Content";

    protected override void ShowPopup()
    {
        popupUnlock.SShow();
        popupUnlock.RegisterOnHideDone(() => App.StartRoutine(Demonstrate()));
    }

    private Routine Demonstrate()
    {
        // Locked from the first moment: a move of the player's own could take the hole that the lesson needs.
        string token = UIController.Instance.DisableTouch2();
        yield return Wait.RealSeconds(BeatSeconds);

        var (level, moves) = (GameplayController.Instance.currentPlayingLevel, GameLogicController.Instance);
        moves.UnSelectBolt();
        if (level?.GetObject<Bolts>(screwId) is { } screw)
            moves.SelectBolts(screw);
        yield return Wait.Seconds(BeatSeconds);
        if (level?.GetObject<HoleBoard>(holeId) is { } hole)
            moves.SelectHole(hole);
        yield return Wait.RealSeconds(BeatSeconds);

        UIController.Instance.EnableTouch2(token);
        if (UndoManager.Instance.CanUndo())
            ShowHighlight();
        else
            GameplayController.Instance.SetTutorialBoosterState(false);
    }
}
