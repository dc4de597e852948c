using Quabble.UI;

namespace Quabble.Events;

/// <summary>Invites the player to a new run of the race.</summary>
[Template("UI/Popups2/AirshipRace_UI_PopupStart")]
public sealed class AirshipRace_UI_PopupStart : Popup2UI<AirshipRace_UI_PopupStart>
{
    public void ClickContinue() => EventPopupLayout.Continue(this, AirshipRace_UI_PanelMain.gInstance.SShow);

    protected override INode Layout() => EventPopupLayout.Notice(AirshipRaceHome.Accent, "AirshipRace.Title", Ui.Picture("airship/header", 460),
        "AirshipRace.Start.Line", EventPopupLayout.Onward("AirshipRace.Start.Go", "Go", ClickContinue), HHide,
        new AirshipRace_UI_TimeLeftCounter().Node);
}

/// <summary>Tells the player that their race has been decided, and takes them to it.</summary>
[Template("UI/Popups2/AirshipRace_UI_PopupEndRace")]
public sealed class AirshipRace_UI_PopupEndRace : Popup2UI<AirshipRace_UI_PopupEndRace>
{
    public void ClickContinue() => EventPopupLayout.Continue(this, AirshipRace_UI_PanelMain.gInstance.SShow);

    protected override INode Layout() => EventPopupLayout.Notice(AirshipRaceHome.Accent, "AirshipRace.End.Title", Ui.Picture("airship/finish", 300),
        "AirshipRace.End.Line", EventPopupLayout.Onward("Common.Continue", "Continue", ClickContinue), HHide);
}

/// <summary>How the race works, shown at its first opening in a run and from its info button.</summary>
[Template("UI/Popups2/AirshipRace_UI_PopupTutorial")]
public sealed class AirshipRace_UI_PopupTutorial : Popup2UI<AirshipRace_UI_PopupTutorial>
{
    protected override INode Layout() => EventPopupLayout.HowTo(AirshipRaceHome.Accent, "AirshipRace.Tutorial.Title", HHide,
        ("airship/player", "AirshipRace.Tutorial.Win"), ("airship/rival", "AirshipRace.Tutorial.Beat"), ("chests/gift_closed", "AirshipRace.Tutorial.Prize"));
}

/// <summary>The race is won and its prizes are in: the next, longer race waits.</summary>
[Template("UI/Popups2/AirshipRace_UI_PopupWin")]
public sealed class AirshipRace_UI_PopupWin : Popup2UI<AirshipRace_UI_PopupWin>
{
    public void ClickNextRace()
    {
        HHide();
        AirshipRace_UI_PanelMain.gInstance.StartNextRace(GameEventManager.AirshipRace.GetCurrentLevel() + 1);
    }

    protected override INode Layout() => EventPopupLayout.Notice(AirshipRaceHome.Accent, "AirshipRace.Win.Title", Ui.Icon("trophy", 300),
        "AirshipRace.Win.Line", EventPopupLayout.Onward("AirshipRace.Win.Next", "NextRace", ClickNextRace), close: null);
}

/// <summary>A pilot got to the finish first: the same race can be flown again.</summary>
[Template("UI/Popups2/AirshipRace_UI_PopupLose")]
public sealed class AirshipRace_UI_PopupLose : Popup2UI<AirshipRace_UI_PopupLose>
{
    public void ClickRaceAgain()
    {
        HHide();
        AirshipRace_UI_PanelMain.gInstance.StartNextRace(GameEventManager.AirshipRace.GetCurrentLevel());
    }

    protected override INode Layout() => EventPopupLayout.Notice(AirshipRaceHome.Accent, "AirshipRace.Lose.Title", Ui.Picture("airship/rival", 320),
        "AirshipRace.Lose.Line", EventPopupLayout.Onward("AirshipRace.Lose.Again", "RaceAgain", ClickRaceAgain), close: null);
}
