namespace Quabble.Events;

/// <summary>The home screen's way into the race: the time left of the event, and a "+N" for the levels won since it last showed.</summary>
public sealed class AirshipRace_UI_ButtonOpen() : HomeButton("airship_race_button", HomeFaces.Side(Ui.Picture("airship/icon", 120), "Common.Verbatim")),
    IHomeButtonAnimation
{
    private readonly CurrencyAttractionMoveFast iconAttraction = new(-1);
    private QLocalizedLabel? txtTimer;

    public int AnimationOrder => 20;

    public bool IsAwaited => false;

    private static AirshipRaceManager Race => GameEventManager.AirshipRace;

    public bool IsNeedAnimate() => Race.IsInitialised && Race.GetTempScoreBtn() < Race.GetCurrentScore();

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
        GameEventManager.onUpdateTime += UpdateBtnState;
        UpdateBtnState();
    }

    protected override void OnDisable() => GameEventManager.onUpdateTime -= UpdateBtnState;

    private void UpdateBtnState()
    {
        if (Race.IsInitialised && Race.IsActive())
            txtTimer?.SetValue(GameHelper.SecondToString((int)Race.GetTimeLeftActiveEvent().TotalSeconds));
    }
}
