namespace Quabble.UI;

/// <summary>A banner that slides in from the top. A kind fills it, and calls <see cref="Over"/> after <see cref="timeShow"/>.</summary>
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

    public virtual void Over() => StartRoutine(Leave());

    protected virtual void AfterPushing() { }

    protected virtual void AfterOver() { }

    private Routine Leave()
    {
        yield return Node.TweenAnchoredMove(OffScreen, SlideSeconds).Ease(Ease.InBack).RealTime().Done;
        AfterOver();
        yield return Wait.RealSeconds(GapSeconds);
        Node.SetActive(false);
        parent?.PushNotice();
    }
}
