namespace Quabble.UI;

/// <summary>
/// A button that offers something for a rewarded ad. It hides when the player's class may watch no more today, and is grey, with a
/// countdown, during the cooldown that every button of its kind shares.
/// </summary>
public class ButtonRewardAds : QButton
{
    private readonly Row m_ObjsOn;
    private readonly Label m_TxtTimeCD = new(TextStyles.Heading.On(Palette.Muted));
    private readonly float width;

    /// <param name="content">What is offered; it follows the video icon.</param>
    public ButtonRewardAds(Action? onTap, float width, params IEnumerable<INode> content)
    {
        onClick += onTap;
        (this.width, m_ObjsOn) = (width, Ui.Row(14, content));
    }

    public event Action? _OnStartCD;

    public event Action? _OnEndCD;

    public bool m_IsCountdown { get; private set; }

    protected virtual bool IsCoolingDown => GameUtilities.IsCDRewardAds();

    public virtual int GetTimeCD() => GameUtilities.GetTimeCDRewardAds();

    public virtual AdsScript AdsScript() => UserDiversityManager.GetScriptUser().rewardAds;

    public virtual int NWatchedAds() => GameUtilities.NAdsRewardInDay;

    /// <summary>Shows or hides the button by today's rules. Its owner calls this at every show.</summary>
    public void OnLoad() => Node.SetActive(AdsScript().IsValid(PersistentData.GetCurrentLevel(), NWatchedAds()));

    public void StartCDTime()
    {
        ShowFace(countingDown: true);
        CDTime(GetTimeCD());
        _OnStartCD?.Invoke();
        OnLoad();
    }

    /// <summary>The day's count rises only after the cooldown has begun, so it is read again here: the last ad of the day may be behind.</summary>
    public void EndCDTime()
    {
        ShowFace(countingDown: false);
        _OnEndCD?.Invoke();
        OnLoad();
    }

    public void CDTime(int seconds) => m_TxtTimeCD.Text = TimeSpan.FromSeconds(seconds).ToString(@"mm\:ss");

    public override void OnClick()
    {
        if (!m_IsCountdown)
            base.OnClick();
    }

    protected override void Build() =>
        this.Sized(width, Ui.ButtonHeight).Pressable(Ui.ButtonFace(Palette.Neutral, Ui.Icon("video", 88), m_ObjsOn, m_TxtTimeCD.Hidden()));

    protected override void Awake()
    {
        if (IsCoolingDown)
            StartCDTime();
        else
            EndCDTime();
        Subscribe();
    }

    protected virtual void Subscribe()
    {
        GameUtilities.OnStartCDRewardAds += StartCDTime;
        GameUtilities.OnCDRewardAds += CDTime;
        GameUtilities.OnEndCDRewardAds += EndCDTime;
    }

    protected override void OnDestroy()
    {
        GameUtilities.OnStartCDRewardAds -= StartCDTime;
        GameUtilities.OnCDRewardAds -= CDTime;
        GameUtilities.OnEndCDRewardAds -= EndCDTime;
    }

    private void ShowFace(bool countingDown)
    {
        m_IsCountdown = countingDown;
        m_ObjsOn.SetActive(!countingDown);
        m_TxtTimeCD.SetActive(countingDown);
        this.SetGreyscale(countingDown);
    }
}
