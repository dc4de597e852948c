using Quabble.UI;

namespace Quabble.Features;

/// <summary>
/// A long-lived offer with a clock: it counts down between the lifecycle's ticks, announces the time left as often as its text can
/// change, and announces its end. Each offer keeps its own end and purchase, and restarts the countdown from them.
/// </summary>
public abstract class TimedOffer : InitObject
{
    private OfferCountdown countdown = new(0);

    /// <summary>Carries the seconds left.</summary>
    public event Action<float>? onUpdateTime;

    public event Action? onEndPack;

    public float GetTimeRemain => countdown.TimeLeft;

    /// <summary>A bought offer's clock stands still.</summary>
    protected bool IsBought
    {
        get => countdown.IsBought;
        set => countdown.IsBought = value;
    }

    public override void OnUpdate(float interval) => countdown.OnUpdate(interval);

    public override void OnPause(bool isPaused, float offlineSeconds) => countdown.OnPause(isPaused, offlineSeconds);

    /// <summary>Counts down afresh from that many seconds; none or fewer leave the offer ended.</summary>
    protected void Restart(float seconds, bool isBought = false)
    {
        countdown = new OfferCountdown(seconds) { IsBought = isBought };
        countdown.onUpdateTime += AnnounceTime;
        countdown.onEnd += OnEndPack;
    }

    protected void AnnounceTime(float seconds) => onUpdateTime?.Invoke(seconds);

    protected void AnnounceEnd() => onEndPack?.Invoke();

    /// <summary>The time has run out.</summary>
    protected virtual void OnEndPack() => AnnounceEnd();
}

/// <summary>A timed offer of which the scene holds one: a second copy destroys itself.</summary>
public abstract class TimedOffer<T> : TimedOffer
    where T : TimedOffer<T>
{
    private static T? instance;

    public static T? Instance => instance.Alive();

    protected override void Awake()
    {
        if (Instance is not null)
            Node.Destroy();
        else
            instance = (T)this;
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }
}

/// <summary>
/// The home button of a timed offer: it shows the offer's time left and hides itself when the offer ends, listening while it is shown.
/// </summary>
public abstract class TimedOfferButton(string trackingName, INode face, QLocalizedLabel time) : HomeButton(trackingName, face)
{
    private TimedOffer? listened;

    /// <summary>The offer, when it runs in this scene.</summary>
    protected abstract TimedOffer? RunningOffer { get; }

    protected override void OnEnable()
    {
        listened = RunningOffer;
        if (listened is null)
            return;

        listened.onUpdateTime += ShowTime;
        listened.onEndPack += OnEndPack;
        ShowTime(listened.GetTimeRemain);
    }

    protected override void OnDisable()
    {
        if (listened.Alive() is not { } offer)
            return;

        offer.onUpdateTime -= ShowTime;
        offer.onEndPack -= OnEndPack;
    }

    /// <summary>The offer has ended.</summary>
    protected virtual void OnEndPack() => Node.SetActive(false);

    private void ShowTime(float seconds) => time.SetValue(GameHelper.TimeLeftToString(seconds));
}
