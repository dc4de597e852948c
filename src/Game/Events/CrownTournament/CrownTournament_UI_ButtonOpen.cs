using Quabble.UI;

namespace Quabble.Events;

/// <summary>The home screen's way into the crown tournament: the run's time left, the player's rank, and a "+N" for the points scored.</summary>
public sealed class CrownTournament_UI_ButtonOpen() : EventHomeButton<CrownTournament_UI_ButtonOpen>("crown_tournament_button",
    "crowntournament/icon", "icons/crown", new ButtonScoreFlight(() => Tournament.IsActive(), () => Tournament.GetTempScoreBtn(),
        () => Tournament.GetCurrentScore(), () => Tournament.SetTempScoreBtn()))
{
    private readonly CrownTournament_UI_TxtCurrentRank txtRank = new();

    private static CrownTournament_Core Tournament => GameEventManager.CrownTournamentManager;

    public static bool IsNeedAnimate() => Tournament.IsInitialised && Tournament.GetTempScoreBtn() < Tournament.GetCurrentScore();

    public override Routine corouAnimateButton()
    {
        yield return Wait.For(base.corouAnimateButton());
        txtRank.Refresh();
    }

    protected override void Open() => CrownTournament_UI_PanelMain.gInstance.SShow();

    protected override void Build()
    {
        base.Build();
        Node.Add(txtRank.Node.At(Anchor.TopLeft, 42, -42));
    }

    protected override void UpdateBtnState()
    {
        if (Tournament.IsInitialised)
            ShowTimeLeft(Tournament.IsActive(), Tournament.GetTimeLeftActiveEvent(), "WinTournament.Results");
    }
}

/// <summary>Where the crown tournament joins the home screen: its button, and its end and start popups.</summary>
public static class CrownTournamentHome
{
    /// <summary>The frame of its screens: royal red.</summary>
    public static readonly Color Accent = Color.Hex(0xF472C0);

    public static readonly ButtonAnimation Animation = new("CrownTournament", CrownTournament_UI_ButtonOpen.IsNeedAnimate, () => CrownTournament_UI_ButtonOpen.Current?.corouAnimateButton(),
        IsAwaited: true);

    public static readonly HomeSlot Slot = new("CrownTournament", HomeColumn.Left,
        () => new CrownTournament_UI_ButtonOpen().Named("CrownTournament").Node, () => Tournament.IsInitialised && Tournament.IsOpen())
    { MakeAhead = CrownTournament_UI_PanelMain.MakeAhead };

    // As the win tournament's: the chest in which the board hands the prize over is made ahead, unless another chest is held.
    public static readonly HomePopup End = new("CrownTournamentEnd",
        () => Tournament.IsInitialised && Tournament.IsOpen() && Tournament.IsTournamentReward,
        () => CrownTournament_UI_PopupEnd.gInstance.SShow())
    { MakeAhead = CrownTournament_UI_PopUpCollectReward.MakeAhead };

    public static readonly HomePopup Start = new("CrownTournamentStart",
        () => Tournament.IsInitialised && Tournament.IsActive() && !Tournament.IsShowTutorial() && !Tournament.IsShowPopupStart(),
        () =>
        {
            if (TournamentRules.SeeStartPopup(Tournament))
                CrownTournament_UI_PopupStart.gInstance.SShow();
        })
    { MakeAhead = CrownTournament_UI_PopupStart.MakeAhead };

    private static CrownTournament_Core Tournament => GameEventManager.CrownTournamentManager;

    /// <summary>Its rows on the home screen, each at its place there, and what a player taps to get past its screens.</summary>
    public static readonly EventHooks Hooks = new()
    {
        Slots = [(30, Slot)],
        Popups = [(70, End), (80, Start)],
        Animations = [(30, Animation)],
        Answers =
        [
            "CrownTournament_UI_PopupTutorial/Ok", "CrownTournament_UI_PopUpCollectReward/Claim",
            "CrownTournament_UI_PopUpCollectReward/Continue", "CrownTournament_UI_PopupEnd/Continue", "CrownTournament_UI_PopupStart/Go",
            "CrownTournament_UI_PanelMain/Close",
        ],
    };
}
