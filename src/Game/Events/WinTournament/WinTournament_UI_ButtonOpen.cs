namespace Quabble.Events;

/// <summary>The home screen's way into the win tournament: the run's time left, the player's rank, and a mark when a gift is due.</summary>
public sealed class WinTournament_UI_ButtonOpen() : HomeButton("win_tournament_button", HomeFaces.SideOf("wintournament/icon", "Common.Verbatim"))
{
    private readonly ButtonScoreFlight scoreFlight = new(() => Tournament.IsActive(), () => Tournament.GetTempScoreBtn(), () => Tournament.GetCurrentScore(),
        () => Tournament.SetTempScoreBtn());
    private readonly Label txtRank = new(TextStyles.Small);
    private readonly Node notice = Ui.Badge(Palette.Danger, Ui.Icon("gift", 40), 56).Named("GiftDue");
    private QLocalizedLabel? txtTimer;

    private static WinTournamentManager Tournament => GameEventManager.WinTournament;

    /// <summary>The button on show, if any.</summary>
    public static WinTournament_UI_ButtonOpen? Current { get; private set; }

    public static bool IsNeedAnimate() => Tournament.IsInitialised && Tournament.GetTempScoreBtn() < Tournament.GetCurrentScore();

    public Routine corouAnimateButton()
    {
        yield return Wait.For(scoreFlight.Fly(Node));
        UpdateRank();
    }

    protected override void Open() => WinTournament_UI_PopupMain.gInstance.SShow();

    protected override void Build()
    {
        base.Build();
        txtTimer = Node.GetInChildren<QLocalizedLabel>(includeInactive: true);
        Node.Add(Ui.Badge(Palette.Reward, txtRank, 60).Named("Rank").At(Anchor.TopLeft, 12, -12));
        Node.Add(notice.At(Anchor.TopRight, -10, -10));
        scoreFlight.AttachTo(Node, Sprite.Load("wintournament/icon"));
    }

    protected override void OnEnable()
    {
        Current = this;
        GameEventManager.onUpdateTime += UpdateBtnState;
        WinTournamentManager.onUpdateBonus += UpdateNotice;
        UpdateBtnState();
        UpdateNotice();
        UpdateRank();
    }

    protected override void OnDisable()
    {
        if (Current == this)
            Current = null;
        GameEventManager.onUpdateTime -= UpdateBtnState;
        WinTournamentManager.onUpdateBonus -= UpdateNotice;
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

    private void UpdateNotice() => notice.SetActive(Tournament.IsInitialised && Tournament.IsGiftDue());

    private void UpdateRank()
    {
        if (Tournament.IsInitialised)
            txtRank.Text = $"{Tournament.GetMyRankOrder()}";
    }
}
