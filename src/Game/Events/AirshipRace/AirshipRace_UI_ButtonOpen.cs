namespace Quabble.Events;

/// <summary>The home screen's way into the race: the time left of the event, and a "+N" for the levels won since it last showed.</summary>
public sealed class AirshipRace_UI_ButtonOpen() : HomeButton("airship_race_button", HomeFaces.SideOf("airship/icon", "Common.Verbatim"))
{
    private readonly ButtonScoreFlight scoreFlight = new(() => Race.IsActive(), () => Race.GetTempScoreBtn(), () => Race.GetCurrentScore(),
        () => Race.SetTempScoreBtn());
    private QLocalizedLabel? txtTimer;

    private static AirshipRaceManager Race => GameEventManager.AirshipRace;

    /// <summary>The button on show, if any.</summary>
    public static AirshipRace_UI_ButtonOpen? Current { get; private set; }

    public static bool IsNeedAnimate() => Race.IsInitialised && Race.GetTempScoreBtn() < Race.GetCurrentScore();

    public Routine corouAnimateButton() => scoreFlight.Fly(Node);

    protected override void Open() => AirshipRace_UI_PanelMain.gInstance.SShow();

    protected override void Build()
    {
        base.Build();
        txtTimer = Node.GetInChildren<QLocalizedLabel>(includeInactive: true);
        scoreFlight.AttachTo(Node, Sprite.Load("airship/player"));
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
        if (Race.IsInitialised && Race.IsActive())
            txtTimer?.SetValue(GameHelper.SecondToString((int)Race.GetTimeLeftActiveEvent().TotalSeconds));
    }
}
