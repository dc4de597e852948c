namespace Quabble.UI;

/// <summary>A banner that slides in from the top. A kind fills it and calls <see cref="LeaveInTime"/>; a level that begins sends it away.</summary>
public abstract class NoticeView : Component
{
    private const float SlideSeconds = 0.35f;
    private const float GapSeconds = 0.3f;

    private static readonly Vector2 OffScreen = new(0, 520);

    // A banner that stands low on the screen comes in from below.
    private Vector2 OffScreenSide => parent?.IsBelow == true ? -OffScreen : OffScreen;

    /// <summary>The queue that plays this banner.</summary>
    public NoticeUIs? parent { get; set; }

    public float timeShow { get; init; } = 3;

    /// <summary>The room that a banner's description has: two lines across the banner, beside the picture.</summary>
    public const float DescriptionWidth = Width - TextLeft - Margin;

    public const int DescriptionLines = 2;

    public const float Width = 960;
    public const float Height = 300;

    private const float Margin = 30;
    private const float PictureRoom = 140;
    private const float TextLeft = Margin + PictureRoom + 30;
    private const float GoWidth = 220;

    public virtual void Push()
    {
        Node.SetActive(true);
        Node.TweenAnchoredMove(Vector2.Zero, SlideSeconds).From(OffScreenSide).Ease(Ease.OutBack).RealTime().OnComplete(AfterPushing);
        SoundController.gInstance?.PlayCollectItem();
        VibrationController.gInstance?.PlayVibrationNotice();
    }

    private bool isLeaving;

    /// <summary>Leaves once, whether its time is up or a level begins, which it must not cover.</summary>
    public void Over()
    {
        if (isLeaving)
            return;

        isLeaving = true;
        StartRoutine(Leave());
    }

    /// <summary>Leaves after <see cref="timeShow"/>, on the banner's own clock, so that a banner gone with its scene is not called back.</summary>
    protected void LeaveInTime() => StartRoutine(LeaveLater());

    protected override void OnEnable() => UIController.OnStateChange += LeaveForALevel;

    protected override void OnDisable() => UIController.OnStateChange -= LeaveForALevel;

    protected virtual void AfterPushing() { }

    /// <summary>
    /// Every banner's layout: the picture on the left; the heading beside the go button; below them the description, which has the
    /// banner's whole width for its two lines; the bar at the foot.
    /// </summary>
    protected void Lay(INode picture, string headingKey, Label description, Node bar, QButton go) =>
        Node.Named(GetType().Name).Sized(Width, Height).On(PlateStyle.Card).Holding(
            picture.Docked(Anchor.Left, Margin),
            Ui.Text(headingKey, TextStyles.Card).Within(DescriptionWidth - GoWidth - 20).Justified(Anchor.Left)
                .Docked(Anchor.TopLeft, TextLeft, 48),
            go.Docked(Anchor.TopRight, Margin, 22),
            description.Within(DescriptionWidth, DescriptionLines).Justified(Anchor.Left).Docked(Anchor.TopLeft, TextLeft, 144),
            bar.Sized(DescriptionWidth, 44).Docked(Anchor.BottomLeft, TextLeft, 22));

    protected virtual void AfterOver() { }

    private void LeaveForALevel(UIController.UIState from, UIController.UIState to)
    {
        if (to == UIController.UIState.Ingame)
            Over();
    }

    private Routine LeaveLater()
    {
        yield return Wait.RealSeconds(timeShow);
        Over();
    }

    private Routine Leave()
    {
        yield return Node.TweenAnchoredMove(OffScreenSide, SlideSeconds).Ease(Ease.InBack).RealTime().Done;
        AfterOver();
        yield return Wait.RealSeconds(GapSeconds);
        Node.SetActive(false);
        parent?.PushNotice();
    }
}
