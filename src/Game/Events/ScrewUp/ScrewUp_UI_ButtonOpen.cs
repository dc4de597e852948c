using Quabble.UI;

namespace Quabble.Events;

/// <summary>
/// The home screen's way into the climb: the time left, and a fill of the way to the next checkpoint. After a won level it shows the
/// step climbed with a "+1".
/// </summary>
public sealed class ScrewUp_UI_ButtonOpen : HomeButton
{
    private const float FillWidth = 130;

    private readonly ButtonScoreFlight flight =
        new(() => Climb.IsActive(), () => Climb.GetTempLevelButton(), () => Climb.GetCurrentLevel(), () => Climb.ResetTempLevelButton());
    private readonly Image imgProgress = new Image("screwup/fill") { Mode = ImageMode.Stretch };
    private readonly Node groupActive;
    private QLocalizedLabel? txtTimer;

    public ScrewUp_UI_ButtonOpen() : base("ScrewUp", HomeFaces.SideOf("screwup/icon", "Common.Verbatim")) =>
        groupActive = Ui.Box(FillWidth, 22, imgProgress.Stretched(new Insets(3, 3, 3, 3))).On(PlateStyle.Flat(Palette.Ink, 11)).Named("Progress");

    /// <summary>The button on the home screen, while it is there.</summary>
    public static ScrewUp_UI_ButtonOpen? Current { get; private set; }

    public float Progress => imgProgress.FillAmount;

    private static ScrewUp_Core_Manager Climb => GameEventManager.ScrewUpEvent;

    /// <summary>The share of the way from the checkpoint under a level to the next one; 0 at the top.</summary>
    public static float GetProgress(int level)
    {
        var under = Climb.GetMileStoneUnder(level);
        return under.levelToNextStep == 0 ? 0 : (level - under.level) / (float)under.levelToNextStep;
    }

    public static bool IsNeedAnimate() => Climb.IsInitialised && Climb.GetTempLevelButton() < Climb.GetCurrentLevel();

    public Routine corouAnimateButton()
    {
        if (!Climb.IsActive())
            yield break;

        int level = Climb.GetCurrentLevel();
        int shown = Climb.GetTempLevelButton();
        imgProgress.FillAmount = GetProgress(shown);
        if (shown >= level)
            yield break;

        yield return Wait.For(flight.Fly(Node));
        float target = GetProgress(level);
        if (target >= 0.001f)
        {
            imgProgress.TweenFill(target, 0.5f);
            yield break;
        }

        // A checkpoint was just reached: the bar fills up, then starts again from empty.
        Tween.Sequence(Node).Append(imgProgress.TweenFill(1, 0.5f)).Append(imgProgress.TweenFill(0, 0.2f));
    }

    protected override void Open()
    {
        var popup = ScrewUp_UI_PopupMain.gInstance;
        popup.AnimateProgress();
    }

    protected override void Build()
    {
        base.Build();
        txtTimer = Node.GetInChildren<QLocalizedLabel>(includeInactive: true);
        txtTimer?.SetValue("");
        Node.Add(groupActive.At(Anchor.Bottom, 0, 64));
        flight.AttachTo(Node, Sprite.Load("screwup/character"));
        Node.With(new ScrewUp_UI_NotificationSeed());
    }

    protected override void OnEnable()
    {
        Current = this;
        GameEventManager.onUpdateTime += UpdateBtnState;
        if (Climb.IsInitialised)
            imgProgress.FillAmount = GetProgress(Climb.GetTempLevelButton());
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
        bool isActive = Climb.IsInitialised && Climb.IsActive();
        groupActive.SetActive(isActive);

        // Once the climb has ended, the caption says so in place of the time left.
        if (!isActive)
        {
            txtTimer?.SetKey("ScrewUp.Finished");
            return;
        }

        txtTimer?.SetKey("Common.Verbatim");
        txtTimer?.SetValue(GameHelper.TimeLeftToString(Climb.GetTimeLeftActiveEvent()));
    }
}
