namespace Quabble.Events;

/// <summary>Invites the player to a new run of the race.</summary>
[Template("UI/Popups2/AirshipRace_UI_PopupStart")]
public sealed class AirshipRace_UI_PopupStart : Popup2UI<AirshipRace_UI_PopupStart>
{
    public void ClickContinue()
    {
        AirshipRace_UI_PanelMain.gInstance.SShow();
        HHide();
    }

    protected override INode Layout() => new PopupFrame("AirshipRace.Title", HHide)
    {
        Accent = Palette.AirshipRace,
        Header = Ui.Picture("airship/header", 460),
        Content =
        [
            Ui.Line("AirshipRace.Start.Line"),
            new AirshipRace_UI_TimeLeftCounter().Node,
            Ui.Button("AirshipRace.Start.Go", Palette.Go, ClickContinue).Named("Go"),
        ],
    };
}

/// <summary>Tells the player that their race has been decided, and takes them to it.</summary>
[Template("UI/Popups2/AirshipRace_UI_PopupEndRace")]
public sealed class AirshipRace_UI_PopupEndRace : Popup2UI<AirshipRace_UI_PopupEndRace>
{
    public void ClickContinue()
    {
        AirshipRace_UI_PanelMain.gInstance.SShow();
        HHide();
    }

    protected override INode Layout() => new PopupFrame("AirshipRace.End.Title", HHide)
    {
        Accent = Palette.AirshipRace,
        Header = Ui.Picture("airship/finish", 300),
        Content = [Ui.Line("AirshipRace.End.Line"), Ui.Button("Common.Continue", Palette.Go, ClickContinue).Named("Continue")],
    };
}

/// <summary>How the race works, shown at its first opening in a run and from its info button.</summary>
[Template("UI/Popups2/AirshipRace_UI_PopupTutorial")]
public sealed class AirshipRace_UI_PopupTutorial : Popup2UI<AirshipRace_UI_PopupTutorial>
{
    protected override INode Layout() => new PopupFrame("AirshipRace.Tutorial.Title", HHide)
    {
        Accent = Palette.AirshipRace,
        Content =
        [
            Step("airship/player", "AirshipRace.Tutorial.Win"),
            Step("airship/rival", "AirshipRace.Tutorial.Beat"),
            Step("chests/gift_closed", "AirshipRace.Tutorial.Prize"),
            Ui.Button("Common.Ok", Palette.Go, HHide).Named("Ok"),
        ],
    };

    private static Node Step(string picture, string key) => Ui.Box(PopupFrame.ContentWidth, 190,
        Ui.Picture(picture, 150).Docked(Anchor.Left, 20),
        Ui.Text(key, TextStyles.Card).Within(PopupFrame.ContentWidth - 220, lines: 3).Docked(Anchor.Left, 190)).On(PlateStyle.Well);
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

    protected override INode Layout() => new PopupFrame("AirshipRace.Win.Title", null)
    {
        Accent = Palette.AirshipRace,
        Header = Ui.Icon("trophy", 300),
        Content = [Ui.Line("AirshipRace.Win.Line"), Ui.Button("AirshipRace.Win.Next", Palette.Go, ClickNextRace).Named("NextRace")],
    };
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

    protected override INode Layout() => new PopupFrame("AirshipRace.Lose.Title", null)
    {
        Accent = Palette.AirshipRace,
        Header = Ui.Picture("airship/rival", 320),
        Content = [Ui.Line("AirshipRace.Lose.Line"), Ui.Button("AirshipRace.Lose.Again", Palette.Go, ClickRaceAgain).Named("RaceAgain")],
    };
}
