using Quabble.UI;

namespace Quabble.Events;

/// <summary>
/// An event's round button on the home screen: its countdown on the caption, kept up to date by the hub's tick, and a "+N" that flies in
/// for the score gained since the button last showed it.
/// </summary>
/// <typeparam name="TButton">The event's own button, of which the one on show is <see cref="Current"/>.</typeparam>
public abstract class EventHomeButton<TButton>(string trackingName, string picture, string gainPicture, ButtonScoreFlight scoreFlight)
    : HomeButton(trackingName, HomeFaces.SideOf(picture, "Common.Verbatim")) where TButton : EventHomeButton<TButton>
{
    private QLocalizedLabel? txtTimer;

    /// <summary>The button on show, if any.</summary>
    public static TButton? Current { get; private set; }

    /// <summary>Flies the gain in, bumps the button and marks the score as shown.</summary>
    public virtual Routine corouAnimateButton() => scoreFlight.Fly(Node);

    protected override void Build()
    {
        base.Build();
        txtTimer = Node.GetInChildren<QLocalizedLabel>(includeInactive: true);
        scoreFlight.AttachTo(Node, Sprite.Load(gainPicture));
    }

    protected override void OnEnable()
    {
        Current = (TButton)this;
        GameEventManager.onUpdateTime += UpdateBtnState;
        UpdateBtnState();
    }

    protected override void OnDisable()
    {
        GameEventManager.onUpdateTime -= UpdateBtnState;
        if (Current == this)
            Current = null;
    }

    protected abstract void UpdateBtnState();

    /// <summary>The caption: the time left while the event is active, otherwise the word for its last days, if it has one.</summary>
    protected void ShowTimeLeft(bool isActive, TimeSpan left, string? endedKey)
    {
        if (txtTimer is null)
            return;

        // The hub sees a run's end at its next check, up to 2 s later; the word for its last days may say so at once.
        if (!isActive || (left <= TimeSpan.Zero && endedKey is not null))
        {
            if (endedKey is not null)
                txtTimer.SetKey(endedKey);
            return;
        }

        txtTimer.SetKey("Common.Verbatim");
        txtTimer.SetValue(GameHelper.TimeLeftToString(left));
    }
}
