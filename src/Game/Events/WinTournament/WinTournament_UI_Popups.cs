using Quabble.UI;

namespace Quabble.Events;

/// <summary>Invites the player to a new run of the win tournament.</summary>
[Template("UI/Popups2/WinTournament_UI_PopupStart")]
public sealed class WinTournament_UI_PopupStart : Popup2UI<WinTournament_UI_PopupStart>
{
    private readonly QLocalizedLabel m_TimeLeft = Ui.Text("WinTournament.TimeLeft", TextStyles.CardSmall);

    public override void SShow()
    {
        base.SShow();
        m_TimeLeft.SetValue(GameHelper.TimeLeftToString(GameEventManager.WinTournament.GetTimeLeftActiveEvent()));
    }

    public void ClickContinue() => EventPopupLayout.Continue(this, WinTournament_UI_PopupMain.gInstance.SShow);

    protected override INode Layout() => EventPopupLayout.Notice(WinTournamentHome.Accent, "WinTournament.Title", Ui.Picture("wintournament/header", 440),
        "WinTournament.Start.Line", EventPopupLayout.Onward("WinTournament.Start.Go", "Go", ClickContinue), HHide, m_TimeLeft);
}

/// <summary>Tells the player that a run has ended with a prize for them.</summary>
[Template("UI/Popups2/WinTournament_UI_PopupEnd")]
public sealed class WinTournament_UI_PopupEnd : Popup2UI<WinTournament_UI_PopupEnd>
{
    public void ClickContinue() => EventPopupLayout.Continue(this, WinTournament_UI_PopupMain.gInstance.SShow);

    protected override INode Layout() => EventPopupLayout.Notice(WinTournamentHome.Accent, "WinTournament.End.Title", Ui.Picture("tournament/cup_1", 300),
        "WinTournament.End.Line", EventPopupLayout.Onward("Common.Continue", "Continue", ClickContinue), HHide);
}

/// <summary>How the win tournament works.</summary>
[Template("UI/Popups2/WinTournament_UI_PopupInfo")]
public sealed class WinTournament_UI_PopupInfo : Popup2UI<WinTournament_UI_PopupInfo>
{
    protected override INode Layout() => EventPopupLayout.HowTo(WinTournamentHome.Accent, "WinTournament.Info.Title", HHide,
        ("wintournament/icon", "WinTournament.Info.Points"), ("chests/gift_closed", "WinTournament.Info.Gifts"), ("tournament/cup_1", "WinTournament.Info.Prize"));
}

/// <summary>The chest of a finished run's prize, by the cup that the rank won.</summary>
[Template("UI/Popups2/WinTournament_UI_PopUpCollectReward")]
public sealed class WinTournament_UI_PopUpCollectReward() : Chest_UI_PopupReward("gold", "silver", "wood", "gift")
{
    public static new WinTournament_UI_PopUpCollectReward gInstance => Held<WinTournament_UI_PopUpCollectReward>();

    /// <summary>
    /// Makes the chest, hidden, unless another chest is held: the board that hands the prize over opens it in its own first frame.
    /// </summary>
    public static void MakeAhead() => MakeHeldAhead<WinTournament_UI_PopUpCollectReward>();
}

/// <summary>A gift of the run's milestones, each in a wrapping of its own.</summary>
[Template("UI/Popups2/WinTournament_UI_PopupGift")]
public sealed class WinTournament_UI_PopupGift() : Chest_UI_PopupReward("gift", "gold")
{
    public static new WinTournament_UI_PopupGift gInstance => Held<WinTournament_UI_PopupGift>();
}

/// <summary>The time left of the current run.</summary>
public sealed class WinTournament_UI_TimeLeft() : EventTimeLeftCounter(() => GameEventManager.WinTournament.GetTimeLeftActiveEvent())
{
    protected override string Format(TimeSpan left) => GameHelper.TimeLeftToString(left);
}
