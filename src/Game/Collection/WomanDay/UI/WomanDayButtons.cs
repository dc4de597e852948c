using Quabble.Events;
using Quabble.UI;

namespace Quabble.Collection;

/// <summary>
/// The home screen's way into Women's Day: the time to its start or its end, a red dot while a box may be picked, a padlock below the
/// event's level, and a flight of points after won levels.
/// </summary>
public sealed class UIButtonWomanDay : SeasonalEventButton
{
    // It reads +1 whatever was won.
    private readonly ButtonScoreFlight flight = new(() => true, () => 0, () => Event.HasScoreCache() ? 1 : 0, () => Event.ResetScoreCache(),
        marksAsItLeaves: true);

    /// <summary>The button on the home screen, while there is one.</summary>
    public static UIButtonWomanDay? Current { get; private set; }

    protected override string Picture => WomanDayLook.Icon;

    protected override bool IsUnlocked => Event.IsUnlocked();

    protected override int UnlockLevel => Event.GetLevelUnlockEvent();

    protected override bool HasNotice => Event.CanCollectGift();

    private static WomanDayEventMgr Event => GameEventManager.womanDayEvent;

    public static bool IsNeedAnimate() => Event.IsInitialised && Event.HasScoreCache();

    /// <summary>The badge of points flies into the button, which pulses. It reads +1 whatever was won.</summary>
    public Routine ClaimTokenUI() => flight.Fly(Node);

    protected override void Open()
    {
        if (!Event.EventIsComingTime())
            UiStatusTrack.TrackUI("woman_day_sale");
        switch (WomanDayRules.Open())
        {
            case SeasonalEntrance.Coming:
                WMD_IsComing_Popup.gInstance.SShow();
                break;
            case SeasonalEntrance.StartPopup:
                WMD_Start_Popup.gInstance.SShow();
                break;
            default:
                WMD_UI_PopupMain.gInstance.SShow();
                break;
        }
    }

    protected override string TimeText() =>
        Event.EventIsComingTime() ? SeasonalFace.StartCountdown(Event.GetStartTimeEvent()) : SeasonalFace.Countdown(Event.GetTimeEvent());

    protected override string TimeKey => Event.EventIsComingTime() ? "Home.StartsIn" : base.TimeKey;

    protected override void FollowNotice(Action update, bool follow)
    {
        if (follow)
            WomanDayEventMgr.OnCheckFreeGift += update;
        else
            WomanDayEventMgr.OnCheckFreeGift -= update;
    }

    protected override void BuildExtras()
    {
        flight.AttachTo(Node, Sprite.Load(WomanDayLook.Token));
    }

    protected override void OnEnable()
    {
        Current = this;
        base.OnEnable();
    }

    protected override void OnDisable()
    {
        if (Current == this)
            Current = null;
        base.OnDisable();
    }
}

/// <summary>The home screen's way to the Women's Day sale, with the event's time left.</summary>
public sealed class WomanDay_Sale_Button : SeasonalSaleButton
{
    protected override string Picture => WomanDayLook.Sale;

    protected override string Tracking => "woman_day_sale";

    protected override int TimeLeft => GameEventManager.womanDayEvent.GetTimeEvent();

    protected override void ShowSale() => WMD_Sale_Popup.gInstance.SShow();

    protected override void Build()
    {
        base.Build();
        clickDelay = 0;
    }
}

/// <summary>Where Women's Day joins the home screen: its buttons, the start popup, the sale and the flight of points.</summary>
public static class WomanDayHome
{
    public static readonly HomeSlot Button = new("WomanDay", HomeColumn.Right, () => new UIButtonWomanDay().Named("WomanDay").Node,
        () => Event.IsInitialised && (Event.IsActive() || Event.EventIsComingTime() || Event.EventIsComingLevel()))
    {
        IsItsDay = IsRunning,
        MakeAhead = MakeScreenAhead,
    };

    public static readonly HomeSlot SaleButton = new("WomanDaySaleButton", HomeColumn.Right,
        () => new WomanDay_Sale_Button().Named("WomanDaySale").Node, IsRunning)
    {
        IsItsDay = IsRunning,
    };

    private static bool IsRunning() => Event.IsInitialised && Event.IsActive();

    /// <summary>The screen that a tap on the button opens: the event's own while it runs, the notice of its coming before.</summary>
    private static void MakeScreenAhead()
    {
        if (IsRunning())
            WMD_UI_PopupMain.MakeAhead();
        else if (Event.IsInitialised && Event.EventIsComingTime())
            WMD_IsComing_Popup.MakeAhead();
    }

    public static readonly HomePopup Start = new("WomanDayStart",
        () => Event.IsInitialised && Event.IsOpen() && !Event.IsShowPopupStart() && !Event.IsShowTutorial(),
        () =>
        {
            if (WomanDayRules.SeeStartPopup())
                WMD_Start_Popup.gInstance.SShow();
        })
    { MakeAhead = WMD_Start_Popup.MakeAhead };

    public static readonly HomePopup Sale = new("WomanDaySale",
        () => Event.IsInitialised && Event.IsActive() && WomanDayEventMgr.FirstShowSale,
        () =>
        {
            if (WomanDayRules.TakeFirstSale())
                WMD_Sale_Popup.gInstance.SShow();
        })
    { MakeAhead = WMD_Sale_Popup.MakeAhead };

    public static readonly ButtonAnimation Animation = new("WomanDay", UIButtonWomanDay.IsNeedAnimate,
        () => UIButtonWomanDay.Current?.ClaimTokenUI(), IsAwaited: true);

    private static WomanDayEventMgr Event => GameEventManager.womanDayEvent;

    /// <summary>Its rows on the home screen, each at its place there, and what a player taps to get past its screens.</summary>
    public static readonly EventHooks Hooks = new()
    {
        Slots = [(250, Button), (260, SaleButton)],
        Popups = [(30, Start)],
        Sales = [(30, Sale)],
        Animations = [(90, Animation)],
        Answers = ["WMD_Start_Popup/Continue", "WMD_Info_Popup/Ok", "WMD_UI_PopupMain/Close", "WMD_Sale_Popup/Close"],
    };
}
