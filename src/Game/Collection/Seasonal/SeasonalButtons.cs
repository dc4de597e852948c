using Quabble.Events;
using Quabble.Features;
using Quabble.UI;

namespace Quabble.Collection;

/// <summary>Where the home screen's button of a dated event leads.</summary>
public enum SeasonalEntrance
{
    /// <summary>The window is still ahead: the popup that says when it opens.</summary>
    Coming,

    /// <summary>The run's start popup, seen once a run.</summary>
    StartPopup,

    /// <summary>The event's own screen.</summary>
    Main,
}

/// <summary>The face of a seasonal button on the home screen: the event's picture, with its countdown on a pill.</summary>
public static class SeasonalFace
{
    /// <summary>How the countdown on the pill is written.</summary>
    public static readonly TextStyle CaptionStyle = TextStyles.Small with { Outline = null };

    public static Node Side(string picture, QLocalizedLabel caption) =>
        HomeFaces.SideFace(Ui.Picture(picture, 112).Named("Icon").At(0, 8), caption);

    /// <summary>Writes the caption: the level that opens the event while the player is below it, and otherwise the time.</summary>
    public static void Caption(QLocalizedLabel caption, bool locked, int unlockLevel, Func<string> time, string timeKey = "Common.Verbatim")
    {
        caption.LocalizationKey = locked ? "Gameplay.Level" : timeKey;
        caption.SetValue(locked ? unlockLevel : time());
    }

    /// <summary>
    /// The countdown of a time that may have passed, which then says that it has ended: the button stays until the event's next
    /// look at its calendar, up to 2 s later.
    /// </summary>
    public static string Countdown(int seconds) => seconds > 0 ? GameHelper.SecondToString(seconds) : Localization.Get("Ended");

    /// <summary>
    /// The time to a start, in its largest unit and rounded up, so that the pill has room to say that it counts to a start: a
    /// player who comes back when it says finds the event open.
    /// </summary>
    public static string StartCountdown(int seconds)
    {
        long left = Math.Max(seconds, 1);
        return left switch
        {
            >= Day => $"{(left + Day - 1) / Day:D2}d",
            >= Hour => $"{(left + Hour - 1) / Hour:D2}h",
            _ => $"{(left + Minute - 1) / Minute:D2}m",
        };
    }

    private const long Minute = 60;
    private const long Hour = 60 * Minute;
    private const long Day = 24 * Hour;
}

/// <summary>
/// The home button of a seasonal event: its time on the pill, a red dot when something waits, and, below the event's level, a padlock
/// over its greyed picture, the level on the pill, and a tap that only says so.
/// </summary>
public abstract class SeasonalEventButton : QButton, IRedDot
{
    private readonly QLocalizedLabel _TextTimeLeft = Ui.Text("Common.Verbatim", SeasonalFace.CaptionStyle);
    private readonly Node _Notice = SeedNotification.Dot();
    private readonly Node _Lock = Ui.Icon("lock", 64).Named("Lock").Hidden().Node;
    private Node? face;

    protected abstract string Picture { get; }

    protected abstract bool IsUnlocked { get; }

    protected abstract int UnlockLevel { get; }

    /// <summary>Whether the red dot shows.</summary>
    protected abstract bool HasNotice { get; }

    public bool IsDotDue => HasNotice;

    public override void OnClick()
    {
        base.OnClick();
        if (!IsUnlocked)
        {
            EventNotification.TriggerNotUnlockYet2();
            return;
        }

        Open();
    }

    /// <summary>A tap once the event is open to the player.</summary>
    protected abstract void Open();

    /// <summary>The pill's text while the event is open to the player.</summary>
    protected abstract string TimeText();

    /// <summary>
    /// What the pill says of its time: a countdown to a start says so, since every other countdown on the home screen is the time
    /// left of something under way.
    /// </summary>
    protected virtual string TimeKey => "Common.Verbatim";

    /// <summary>Starts or stops following the event's own signals that change the red dot.</summary>
    protected abstract void FollowNotice(Action update, bool follow);

    /// <summary>Adds what a button shows over its face besides the dot and the padlock.</summary>
    protected virtual void BuildExtras()
    {
    }

    protected override void Build()
    {
        face = SeasonalFace.Side(Picture, _TextTimeLeft);
        this.Sized(face.Width, face.Height).Pressable(face);
        Node.Add(_Notice.Floating().At(Anchor.TopRight, HomeFaces.SideDotInset.X, HomeFaces.SideDotInset.Y));
        Node.Add(_Lock.At(50, 10 + HomeFaces.TileRise));
        BuildExtras();
    }

    protected override void OnEnable()
    {
        GameEventManager.onUpdateTime += UpdateTime;
        PersistentData.OnLevelChange += UpdateLock;
        FollowNotice(UpdateNotice, true);
        UpdateLock();
    }

    protected override void OnDisable()
    {
        GameEventManager.onUpdateTime -= UpdateTime;
        PersistentData.OnLevelChange -= UpdateLock;
        FollowNotice(UpdateNotice, false);
    }

    protected virtual void UpdateNotice() => _Notice.SetActive(HasNotice);

    private void UpdateTime() => SeasonalFace.Caption(_TextTimeLeft, !IsUnlocked, UnlockLevel, TimeText, TimeKey);

    private void UpdateLock()
    {
        bool locked = !IsUnlocked;
        _Lock.SetActive(locked);
        face?.GetInChildren<Image>()?.Node.SetGreyscale(locked);
        UpdateTime();
        UpdateNotice();
    }
}

/// <summary>The home button of a seasonal sale, with the time left of its event's run.</summary>
public abstract class SeasonalSaleButton : QButton
{
    private readonly QLocalizedLabel m_TextTime = Ui.Text("Common.Verbatim", SeasonalFace.CaptionStyle);

    protected abstract string Picture { get; }

    protected abstract string Tracking { get; }

    /// <summary>The seconds left of the event's run.</summary>
    protected abstract int TimeLeft { get; }

    public override void OnClick()
    {
        base.OnClick();
        UiStatusTrack.TrackUI(Tracking);
        ShowSale();
    }

    protected abstract void ShowSale();

    protected override void Build()
    {
        var face = SeasonalFace.Side(Picture, m_TextTime);
        this.Sized(face.Width, face.Height).Pressable(face);
    }

    protected override void OnEnable()
    {
        GameEventManager.onUpdateTime += UpdateTime;
        UpdateTime();
    }

    protected override void OnDisable() => GameEventManager.onUpdateTime -= UpdateTime;

    private void UpdateTime() => m_TextTime.SetValue(SeasonalFace.Countdown(TimeLeft));
}
