namespace Quabble.Events;

/// <summary>Invites the player to a new run of the win tournament.</summary>
[Template("UI/Popups2/WinTournament_UI_PopupStart")]
public sealed class WinTournament_UI_PopupStart : Popup2UI<WinTournament_UI_PopupStart>
{
    private readonly QLocalizedLabel m_TimeLeft = Ui.Text("WinTournament.TimeLeft", TextStyles.CardSmall);

    public override void SShow()
    {
        base.SShow();
        m_TimeLeft.SetValue(GameHelper.SecondToString((int)Math.Max(GameEventManager.WinTournament.GetTimeLeftActiveEvent().TotalSeconds, 0)));
    }

    public void ClickContinue()
    {
        WinTournament_UI_PopupMain.gInstance.SShow();
        HHide();
    }

    protected override INode Layout() => new PopupFrame("WinTournament.Title", HHide)
    {
        Accent = Palette.WinTournament,
        Header = Ui.Picture("wintournament/header", 440),
        Content =
        [
            Ui.Line("WinTournament.Start.Line"),
            m_TimeLeft,
            Ui.Button("WinTournament.Start.Go", Palette.Go, ClickContinue).Named("Go"),
        ],
    };
}

/// <summary>Tells the player that a run has ended with a prize for them.</summary>
[Template("UI/Popups2/WinTournament_UI_PopupEnd")]
public sealed class WinTournament_UI_PopupEnd : Popup2UI<WinTournament_UI_PopupEnd>
{
    public void ClickContinue()
    {
        WinTournament_UI_PopupMain.gInstance.SShow();
        HHide();
    }

    protected override INode Layout() => new PopupFrame("WinTournament.End.Title", HHide)
    {
        Accent = Palette.WinTournament,
        Header = Ui.Picture("tournament/cup_1", 300),
        Content = [Ui.Line("WinTournament.End.Line"), Ui.Button("Common.Continue", Palette.Go, ClickContinue).Named("Continue")],
    };
}

/// <summary>How the win tournament works.</summary>
[Template("UI/Popups2/WinTournament_UI_PopupInfo")]
public sealed class WinTournament_UI_PopupInfo : Popup2UI<WinTournament_UI_PopupInfo>
{
    protected override INode Layout() => new PopupFrame("WinTournament.Info.Title", HHide)
    {
        Accent = Palette.WinTournament,
        Content =
        [
            Step("wintournament/icon", "WinTournament.Info.Points"),
            Step("chests/gift_closed", "WinTournament.Info.Gifts"),
            Step("tournament/cup_1", "WinTournament.Info.Prize"),
            Ui.Button("Common.Ok", Palette.Go, HHide).Named("Ok"),
        ],
    };

    private static Node Step(string picture, string key) => Ui.Box(PopupFrame.ContentWidth, 190,
        Ui.Picture(picture, 140).Docked(Anchor.Left, 24),
        Ui.Text(key, TextStyles.Card).Within(PopupFrame.ContentWidth - 220, lines: 3).Docked(Anchor.Left, 190)).On(PlateStyle.Well);
}

/// <summary>The chest of a finished run's prize, by the cup that the rank won.</summary>
[Template("UI/Popups2/WinTournament_UI_PopUpCollectReward")]
public sealed class WinTournament_UI_PopUpCollectReward() : Chest_UI_PopupReward("gold", "silver", "wood", "gift")
{
    public static new WinTournament_UI_PopUpCollectReward gInstance => Held<WinTournament_UI_PopUpCollectReward>();
}

/// <summary>A gift of the run's milestones, each in a wrapping of its own.</summary>
[Template("UI/Popups2/WinTournament_UI_PopupGift")]
public sealed class WinTournament_UI_PopupGift() : Chest_UI_PopupReward("gift", "gold")
{
    public static new WinTournament_UI_PopupGift gInstance => Held<WinTournament_UI_PopupGift>();
}

/// <summary>The time left of the current run.</summary>
public sealed class WinTournament_UI_TimeLeft : Component
{
    private readonly Label txtTimer = new(TextStyles.CardSmall);

    protected override void Build() => Node.Add(Ui.Row(10, Ui.Icon("clock", 56), txtTimer));

    protected override void OnEnable()
    {
        GameEventManager.onUpdateTime += UpdateTime;
        UpdateTime();
    }

    protected override void OnDisable() => GameEventManager.onUpdateTime -= UpdateTime;

    private void UpdateTime() =>
        txtTimer.Text = GameHelper.SecondToString((int)Math.Max(GameEventManager.WinTournament.GetTimeLeftActiveEvent().TotalSeconds, 0));
}
