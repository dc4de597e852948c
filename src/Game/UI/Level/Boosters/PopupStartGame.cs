/*
 * Gathers the player's booster picks and hands them to the GameController when the level starts.
 * SShow must run first, because it clears both callbacks and the start guard; ShowPlay or
 * ShowTryAgain and the SetOn methods follow it. ClickContinue then turns the state of the booster
 * buttons into the list for the level, while ClickClose hides the popup and fires onClose instead.
 */
using Quabble.Events;
using Quabble.Features;
using Quabble.Gameplay;

namespace Quabble.UI;

/// <summary>Lets the player pick boosters for the start of a level, and then starts it.</summary>
[Template("UI/Popups2/PopupStartGame")]
public sealed class PopupStartGame : Popup2UI<PopupStartGame>
{
    public enum ePopupType
    {
        Play = 0,
        TryAgain = 1,
    }

    private readonly QButton btnPlay;
    private readonly QButton btnTryAgain;
    private readonly PopupFrame frame;
    private ePopupType popupType;
    private Action? onPlay;
    private Action? onClose;
    private bool isStarting;

    public PopupStartGame()
    {
        btnPlay = Ui.Button("Common.Play", Palette.Go, ClickContinue).Named("Play");
        btnTryAgain = Ui.Button("StartGame.TryAgain", Palette.Go, ClickContinue).Named("TryAgain").Hidden();
        var panelBooster = Ui.Box(680, 300, Ui.Row(70, BoosterButtons)).On(PlateStyle.Well);
        var (normalDialog, tournamentDialog) = (new CrownRushDialog().Node, new CrownTournament_UI_CrownRushDialog().Node);
        // As tall as the dialog shown: the tournament's holds the room for its bubble.
        var streak = Ui.Column(0, normalDialog, tournamentDialog).Named("CrownRush").Node;
        // The property initialiser has run before this body, so the buttons exist; the indexes
        // depend on its order, Lightning first and ExtraTime second.
        var (lightning, extraTime) = (BoosterButtons[0], BoosterButtons[1]);
        frame = new PopupFrame("Gameplay.Level", ClickClose)
        {
            Content = [streak, new AirshipRace_UI_BannerStartGame().Node, Ui.Line("StartGame.Pick"), panelBooster, btnPlay, btnTryAgain],
            Overlay =
            [
                new CrowRushDialogUpdater(streak, normalDialog, tournamentDialog),
                new ReminderBoosterStartGame(lightning),
                new TutorialBoosterLightning(lightning),
                new TutorialBoosterBonusTime(extraTime),
            ],
        };
    }

    public UiButtonBoosterStartGame[] BoosterButtons { get; } = [new(eBoosterType.Lightning), new(eBoosterType.ExtraTime)];

    /// <summary>
    /// Callbacks set before this call are lost, since it resets them to null.
    /// </summary>
    public override void SShow()
    {
        frame.Title.SetValue(PersistentData.GetCurrentLevel());
        base.SShow();
        (onPlay, onClose, isStarting) = (null, null, false);
        // Goes on only when Crown Rush is unlocked and its first opening is not yet marked, so the
        // info popup does not return once the mark is set.
        if (!CrownRushSystem.IsUnlock() || CrownRushSystem.IsOpenFirstTime())
            return;

        CrownRushSystem.SetOpenFirstTime(true);
        PopupCrownRushInfo.gInstance.SShow();
    }

    public void ShowPlay() => SetType(ePopupType.Play);

    public void ShowTryAgain() => SetType(ePopupType.TryAgain);

    public void SetOnPlay(Action? action) => onPlay = action;

    public void SetOnClose(Action? action) => onClose = action;

    public void ClickContinue()
    {
        if (isStarting)
            return;

        // Stays true until the next SShow, so a second tap cannot take the boosters or start the
        // level again.
        isStarting = true;
        UiStatusTrack.TrackUI(popupType == ePopupType.TryAgain ? "StartGameBoosterTryAgain" : "StartGameBoosterPlay");
        var taken = BoosterRules.StartWith(BoosterButtons.Where(button => button.IsSelected()).Select(button => button.GetBoosterType()));
        // Unlimited buttons are not in the Selected state, so they bypass StartWith and are added
        // here. With Lightning unlimited and ExtraTime selected, StartWith is given ExtraTime
        // alone; if it takes it, the level gets both.
        var picked = BoosterButtons.Where(button => taken.Contains(button.GetBoosterType()) || button.IsInfinity()).Select(button => button.GetBoosterType());
        // The popup hides from the fade callback, whereas onPlay is invoked as soon as this call
        // returns.
        GameController.Instance.PlayCurrentLevel([.. picked], onFadeShowDone: HHide);
        OneShot.Invoke(ref onPlay);
    }

    public void ClickClose()
    {
        HHide();
        OneShot.Invoke(ref onClose);
    }

    protected override INode Layout() => frame;

    private void SetType(ePopupType type)
    {
        popupType = type;
        btnPlay.SetActive(type == ePopupType.Play);
        btnTryAgain.SetActive(type == ePopupType.TryAgain);
    }
}
