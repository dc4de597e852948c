namespace Quabble.Collection;

/// <summary>
/// The home screen's way into Women's Day: the time to its start or its end, a red dot while a box may be picked, a padlock below the
/// event's level, and a flight of points after won levels.
/// </summary>
public sealed class UIButtonWomanDay : QButton
{
    private readonly QLocalizedLabel _TextTimeLeft = Ui.Text("Common.Verbatim", TextStyles.Small with { Outline = null });
    private readonly Node _Notice = SeedNotification.Dot();
    private readonly Node _Lock = Ui.Icon("lock", 64).Named("Lock").Hidden().Node;
    private readonly CurrencyAttractionMoveFast iconAttraction = new(-1);
    private Node? face;

    /// <summary>The button on the home screen, while there is one.</summary>
    public static UIButtonWomanDay? Current { get; private set; }

    private static WomanDayEventMgr Event => GameEventManager.womanDayEvent;

    public static bool IsNeedAnimate() => Event.IsInitialised && Event.HasScoreCache();

    /// <summary>The badge of points flies into the button, which pulses. It reads +1 whatever was won.</summary>
    public Routine ClaimTokenUI()
    {
        Event.ResetScoreCache();
        bool isDone = false;
        iconAttraction.SetValue(1);
        iconAttraction.StartMove(() => isDone = true);
        yield return Wait.Until(() => isDone || !Node.ActiveInHierarchy);
        Node.KillTweens();
        Node.Scaled(1.1f).TweenScale(1, 0.2f).Ease(Ease.InQuad);
    }

    public override void OnClick()
    {
        base.OnClick();
        if (!Event.IsUnlocked())
        {
            EventNotification.TriggerNotUnlockYet2();
            return;
        }

        if (Event.EventIsComingTime())
        {
            WMD_IsComing_Popup.gInstance.SShow();
            return;
        }

        UiStatusTrack.TrackUI("woman_day_sale");
        if (Event.IsShowPopupStart())
        {
            WMD_UI_PopupMain.gInstance.SShow();
            return;
        }

        Event.SetShowPopupStart(true);
        WMD_Start_Popup.gInstance.SShow();
    }

    protected override void Build()
    {
        face = SeasonalFace.Side(WomanDayLook.Icon, _TextTimeLeft);
        this.Sized(face.Width, face.Height).Pressable(face);
        iconAttraction.SetCurrency(Sprite.Load(WomanDayLook.Token));
        Node.Add(_Notice.Floating().At(Anchor.TopRight, HomeFaces.SideDotInset.X, HomeFaces.SideDotInset.Y));
        Node.Add(_Lock.At(50, 10));
        Node.Add(iconAttraction.Node.Named("Gain").At(0, 20));
    }

    protected override void OnEnable()
    {
        Current = this;
        GameEventManager.onUpdateTime += UpdateTime;
        PersistentData.OnLevelChange += UpdateLock;
        WomanDayEventMgr.OnCheckFreeGift += UpdateNotice;
        UpdateTime();
        UpdateLock();
        UpdateNotice();
    }

    protected override void OnDisable()
    {
        if (Current == this)
            Current = null;
        GameEventManager.onUpdateTime -= UpdateTime;
        PersistentData.OnLevelChange -= UpdateLock;
        WomanDayEventMgr.OnCheckFreeGift -= UpdateNotice;
    }

    private void UpdateTime() => SeasonalFace.Caption(_TextTimeLeft, !Event.IsUnlocked(), Event.GetLevelUnlockEvent(),
        () => GameHelper.SecondToString(Math.Max(Event.EventIsComingTime() ? Event.GetStartTimeEvent() : Event.GetTimeEvent(), 0)));

    private void UpdateNotice() => _Notice.SetActive(Event.CanCollectGift());

    private void UpdateLock()
    {
        bool locked = !Event.IsUnlocked();
        _Lock.SetActive(locked);
        UpdateTime();
        face?.GetInChildren<Image>()?.Node.SetGreyscale(locked);
        UpdateNotice();
    }
}

/// <summary>The home screen's way to the Women's Day sale, with the event's time left.</summary>
public sealed class WomanDay_Sale_Button : QButton
{
    private readonly QLocalizedLabel m_TextTime = Ui.Text("Common.Verbatim", TextStyles.Small with { Outline = null });

    public override void OnClick()
    {
        base.OnClick();
        UiStatusTrack.TrackUI("woman_day_sale");
        WMD_Sale_Popup.gInstance.SShow();
    }

    protected override void Build()
    {
        var face = SeasonalFace.Side(WomanDayLook.Sale, m_TextTime);
        this.Sized(face.Width, face.Height).Pressable(face);
        clickDelay = 0;
    }

    protected override void OnEnable()
    {
        GameEventManager.onUpdateTime += UpdateTime;
        UpdateTime();
    }

    protected override void OnDisable() => GameEventManager.onUpdateTime -= UpdateTime;

    private void UpdateTime() => m_TextTime.SetValue(GameHelper.SecondToString(Math.Max(GameEventManager.womanDayEvent.GetTimeEvent(), 0)));
}

/// <summary>Where Women's Day joins the home screen: its buttons, the start popup, the sale and the flight of points.</summary>
public static class WomanDayHome
{
    public static readonly HomeSlot Button = new("WomanDay", HomeColumn.Right, () => new UIButtonWomanDay().Named("WomanDay").Node,
        () => Event.IsInitialised && (Event.IsActive() || Event.EventIsComingTime() || Event.EventIsComingLevel()));

    public static readonly HomeSlot SaleButton = new("WomanDaySaleButton", HomeColumn.Right,
        () => new WomanDay_Sale_Button().Named("WomanDaySale").Node, () => Event.IsInitialised && Event.IsActive());

    public static readonly HomePopup Start = new("WomanDayStart",
        () => Event.IsInitialised && Event.IsOpen() && !Event.IsShowPopupStart() && !Event.IsShowTutorial(),
        () =>
        {
            Event.SetShowPopupStart(true);
            WMD_Start_Popup.gInstance.SShow();
        });

    public static readonly HomePopup Sale = new("WomanDaySale",
        () => Event.IsInitialised && Event.IsActive() && WomanDayEventMgr.FirstShowSale,
        () =>
        {
            WomanDayEventMgr.FirstShowSale = false;
            WMD_Sale_Popup.gInstance.SShow();
        });

    public static readonly ButtonAnimation Animation = new("WomanDay", UIButtonWomanDay.IsNeedAnimate,
        () => UIButtonWomanDay.Current?.ClaimTokenUI(), IsAwaited: true);

    private static WomanDayEventMgr Event => GameEventManager.womanDayEvent;
}
