namespace Quabble.UI;

/// <summary>A banner that slides in from the top. A kind fills it and calls <see cref="LeaveInTime"/>; a level that begins sends it away.</summary>
public abstract class NoticeView : Component
{
    private const float SlideSeconds = 0.35f;
    private const float GapSeconds = 0.3f;

    private static readonly Vector2 OffScreen = new(0, 520);

    /// <summary>The queue that plays this banner.</summary>
    public NoticeUIs? parent { get; set; }

    public float timeShow { get; init; } = 3;

    public virtual void Push()
    {
        Node.SetActive(true);
        Node.TweenAnchoredMove(Vector2.Zero, SlideSeconds).From(OffScreen).Ease(Ease.OutBack).RealTime().OnComplete(AfterPushing);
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
        yield return Node.TweenAnchoredMove(OffScreen, SlideSeconds).Ease(Ease.InBack).RealTime().Done;
        AfterOver();
        yield return Wait.RealSeconds(GapSeconds);
        Node.SetActive(false);
        parent?.PushNotice();
    }
}
