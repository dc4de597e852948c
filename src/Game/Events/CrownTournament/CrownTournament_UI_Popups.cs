namespace Quabble.Events;

/// <summary>Invites the player to a new run of the crown tournament.</summary>
[Template("UI/Popups2/CrownTournament_UI_PopupStart")]
public sealed class CrownTournament_UI_PopupStart : Popup2UI<CrownTournament_UI_PopupStart>
{
    public void ClickContinue()
    {
        CrownTournament_UI_PanelMain.gInstance.SShow();
        HHide();
    }

    protected override INode Layout() => new PopupFrame("CrownTournament.Title", HHide)
    {
        Accent = Palette.CrownTournament,
        Header = Ui.Picture("crowntournament/header", 440),
        Content =
        [
            Ui.Line("CrownTournament.Start.Line"),
            new CrownTournament_UI_TimeLeftCounter().Node,
            Ui.Button("CrownTournament.Start.Go", Palette.Go, ClickContinue).Named("Go"),
        ],
    };
}

/// <summary>Tells the player that a run has ended with a prize for them.</summary>
[Template("UI/Popups2/CrownTournament_UI_PopupEnd")]
public sealed class CrownTournament_UI_PopupEnd : Popup2UI<CrownTournament_UI_PopupEnd>
{
    public void ClickContinue()
    {
        CrownTournament_UI_PanelMain.gInstance.SShow();
        HHide();
    }

    protected override INode Layout() => new PopupFrame("CrownTournament.End.Title", HHide)
    {
        Accent = Palette.CrownTournament,
        Header = Ui.Picture("crowntournament/icon", 300),
        Content = [Ui.Line("CrownTournament.End.Line"), Ui.Button("Common.Continue", Palette.Go, ClickContinue).Named("Continue")],
    };
}

/// <summary>How the crown tournament scores.</summary>
[Template("UI/Popups2/CrownTournament_UI_PopupTutorial")]
public sealed class CrownTournament_UI_PopupTutorial : Popup2UI<CrownTournament_UI_PopupTutorial>
{
    protected override INode Layout() => new PopupFrame("CrownTournament.Tutorial.Title", HHide)
    {
        Accent = Palette.CrownTournament,
        Content =
        [
            Step("icons/crown", "CrownTournament.Tutorial.Streak"),
            Step("leaderboard/podium", "CrownTournament.Tutorial.Rank"),
            Step("tournament/cup_1", "CrownTournament.Tutorial.Prize"),
            Ui.Button("Common.Ok", Palette.Go, HHide).Named("Ok"),
        ],
    };

    private static Node Step(string picture, string key) => Ui.Box(PopupFrame.ContentWidth, 190,
        Ui.Picture(picture, 140).Docked(Anchor.Left, 24),
        Ui.Text(key, TextStyles.Card).Within(PopupFrame.ContentWidth - 220, lines: 3).Docked(Anchor.Left, 190)).On(PlateStyle.Well);
}

/// <summary>The chest of a finished run's prize, by the cup that the rank won.</summary>
[Template("UI/Popups2/CrownTournament_UI_PopUpCollectReward")]
public sealed class CrownTournament_UI_PopUpCollectReward() : Chest_UI_PopupReward("gold", "silver", "wood", "gift")
{
    public static new CrownTournament_UI_PopUpCollectReward gInstance => Held<CrownTournament_UI_PopUpCollectReward>();
}
