namespace Quabble.Events;

/// <summary>The home screen's way into the crown tournament: the run's time left, and a "+N" for the points scored since it last showed.</summary>
public sealed class CrownTournament_UI_ButtonOpen()
    : HomeButton("crown_tournament_button", HomeFaces.SideOf("crowntournament/icon", "Common.Verbatim"))
{
    private readonly ButtonScoreFlight scoreFlight = new(() => Tournament.IsActive(), () => Tournament.GetTempScoreBtn(), () => Tournament.GetCurrentScore(),
        () => Tournament.SetTempScoreBtn());
    private QLocalizedLabel? txtTimer;

    private static CrownTournament_Core Tournament => GameEventManager.CrownTournamentManager;

    /// <summary>The button on show, if any.</summary>
    public static CrownTournament_UI_ButtonOpen? Current { get; private set; }

    public static bool IsNeedAnimate() => Tournament.IsInitialised && Tournament.GetTempScoreBtn() < Tournament.GetCurrentScore();

    public Routine corouAnimateButton() => scoreFlight.Fly(Node);

    protected override void Open() => CrownTournament_UI_PanelMain.gInstance.SShow();

    protected override void Build()
    {
        base.Build();
        txtTimer = Node.GetInChildren<QLocalizedLabel>(includeInactive: true);
        scoreFlight.AttachTo(Node, Sprite.Load("icons/crown"));
    }

    protected override void OnEnable()
    {
        Current = this;
        GameEventManager.onUpdateTime += UpdateBtnState;
        UpdateBtnState();
    }

    protected override void OnDisable()
    {
        GameEventManager.onUpdateTime -= UpdateBtnState;
        if (Current == this)
            Current = null;
    }

    private void UpdateBtnState()
    {
        if (txtTimer is null || !Tournament.IsInitialised)
            return;

        if (!Tournament.IsActive())
        {
            txtTimer.SetKey("WinTournament.Results");
            return;
        }

        txtTimer.SetKey("Common.Verbatim");
        txtTimer.SetValue(GameHelper.SecondToString((int)Math.Max(Tournament.GetTimeLeftActiveEvent().TotalSeconds, 0)));
    }
}

/// <summary>Where the crown tournament joins the home screen: its button, and its end and start popups.</summary>
public static class CrownTournamentHome
{
    public static readonly ButtonAnimation Animation = new("CrownTournament", CrownTournament_UI_ButtonOpen.IsNeedAnimate, () => CrownTournament_UI_ButtonOpen.Current?.corouAnimateButton(),
        IsAwaited: true);

    public static readonly HomeSlot Slot = new("CrownTournament", HomeColumn.Left,
        () => new CrownTournament_UI_ButtonOpen().Named("CrownTournament").Node, () => Tournament.IsInitialised && Tournament.IsOpen());

    public static readonly HomePopup End = new("CrownTournamentEnd",
        () => Tournament.IsInitialised && Tournament.IsOpen() && Tournament.IsTournamentReward,
        () => CrownTournament_UI_PopupEnd.gInstance.SShow());

    public static readonly HomePopup Start = new("CrownTournamentStart",
        () => Tournament.IsInitialised && Tournament.IsActive() && !Tournament.IsShowTutorial() && !Tournament.IsShowPopupStart(),
        () =>
        {
            Tournament.SetShowPopupStart(true);
            CrownTournament_UI_PopupStart.gInstance.SShow();
        });

    private static CrownTournament_Core Tournament => GameEventManager.CrownTournamentManager;
}
