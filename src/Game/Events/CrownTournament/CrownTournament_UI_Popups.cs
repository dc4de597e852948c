using Quabble.UI;

namespace Quabble.Events;

/// <summary>Invites the player to a new run of the crown tournament.</summary>
[Template("UI/Popups2/CrownTournament_UI_PopupStart")]
public sealed class CrownTournament_UI_PopupStart : Popup2UI<CrownTournament_UI_PopupStart>
{
    public void ClickContinue() => EventPopupLayout.Continue(this, CrownTournament_UI_PanelMain.gInstance.SShow);

    protected override INode Layout() => EventPopupLayout.Notice(CrownTournamentHome.Accent, "CrownTournament.Title",
        Ui.Picture("crowntournament/header", 440), "CrownTournament.Start.Line",
        EventPopupLayout.Onward("CrownTournament.Start.Go", "Go", ClickContinue), HHide, new CrownTournament_UI_TimeLeftCounter().Node);
}

/// <summary>Tells the player that a run has ended with a prize for them.</summary>
[Template("UI/Popups2/CrownTournament_UI_PopupEnd")]
public sealed class CrownTournament_UI_PopupEnd : Popup2UI<CrownTournament_UI_PopupEnd>
{
    public void ClickContinue() => EventPopupLayout.Continue(this, CrownTournament_UI_PanelMain.gInstance.SShow);

    protected override INode Layout() => EventPopupLayout.Notice(CrownTournamentHome.Accent, "CrownTournament.End.Title",
        Ui.Picture("crowntournament/icon", 300), "CrownTournament.End.Line", EventPopupLayout.Onward("Common.Continue", "Continue", ClickContinue), HHide);
}

/// <summary>How the crown tournament scores.</summary>
[Template("UI/Popups2/CrownTournament_UI_PopupTutorial")]
public sealed class CrownTournament_UI_PopupTutorial : Popup2UI<CrownTournament_UI_PopupTutorial>
{
    protected override INode Layout() => EventPopupLayout.HowTo(CrownTournamentHome.Accent, "CrownTournament.Tutorial.Title", HHide,
        ("icons/crown", "CrownTournament.Tutorial.Streak"), ("leaderboard/podium", "CrownTournament.Tutorial.Rank"),
        ("tournament/cup_1", "CrownTournament.Tutorial.Prize"));
}

/// <summary>The chest of a finished run's prize, by the cup that the rank won.</summary>
[Template("UI/Popups2/CrownTournament_UI_PopUpCollectReward")]
public sealed class CrownTournament_UI_PopUpCollectReward() : Chest_UI_PopupReward("gold", "silver", "wood", "gift")
{
    public static new CrownTournament_UI_PopUpCollectReward gInstance => Held<CrownTournament_UI_PopUpCollectReward>();

    /// <summary>
    /// Makes the chest, hidden, unless another chest is held: the board that hands the prize over opens it in its own first frame.
    /// </summary>
    public static void MakeAhead() => MakeHeldAhead<CrownTournament_UI_PopUpCollectReward>();
}
