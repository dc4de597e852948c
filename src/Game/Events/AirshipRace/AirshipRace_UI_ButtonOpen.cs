namespace Quabble.Events;

/// <summary>The home screen's way into the race: the time left of the event, and a "+N" for the levels won since it last showed.</summary>
public sealed class AirshipRace_UI_ButtonOpen() : HomeButton("airship_race_button", HomeFaces.SideOf("airship/icon", "Common.Verbatim"))
{
    private readonly CurrencyAttractionMoveFast iconAttraction = new(-1);
    private QLocalizedLabel? txtTimer;

    private static AirshipRaceManager Race => GameEventManager.AirshipRace;

    /// <summary>The button on show, if any.</summary>
    public static AirshipRace_UI_ButtonOpen? Current { get; private set; }

    public static bool IsNeedAnimate() => Race.IsInitialised && Race.GetTempScoreBtn() < Race.GetCurrentScore();

    public Routine corouAnimateButton()
    {
        if (!Race.IsActive() || Race.GetTempScoreBtn() >= Race.GetCurrentScore())
            yield break;

        bool isDone = false;
        iconAttraction.SetValue(Race.GetCurrentScore() - Race.GetTempScoreBtn());
        iconAttraction.StartMove(() => isDone = true);
        yield return Wait.Until(() => isDone);
        Node.KillTweens();
        Node.Scaled(1.1f).TweenScale(1, 0.2f).Ease(Ease.InQuad);
        Race.SetTempScoreBtn();
    }

    protected override void Open() => AirshipRace_UI_PanelMain.gInstance.SShow();

    protected override void Build()
    {
        base.Build();
        txtTimer = Node.GetInChildren<QLocalizedLabel>(includeInactive: true);
        iconAttraction.SetCurrency(Sprite.Load("airship/player"));
        Node.Add(iconAttraction.Node.Named("Gain").At(0, 20));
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
