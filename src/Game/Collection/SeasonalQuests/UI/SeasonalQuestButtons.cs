/*
 * Puts the seasonal quest events and their sales on the home screen as buttons. The abstract
 * buttons read their picture, lock, notice and time through one Event property, so a concrete
 * button supplies only its event and the popups it shows. A tap runs Open, which asks
 * SeasonalQuestRules where to go and then calls ShowComing, ShowStart or ShowMain. The buttons
 * here hold no state of their own and read Event again at each use.
 */
using Quabble.Events;

namespace Quabble.Collection;

/// <summary>
/// The home screen's way into a seasonal quest event: the time to its start or its end, a red dot when a quest can be claimed,
/// and a padlock until the player reaches the event's level.
/// </summary>
public abstract class SeasonalQuest_UI_Button : SeasonalEventButton
{
    protected abstract ISeasonalQuestEvent Event { get; }

    protected override string Picture => Event.Look.Icon;

    protected override bool IsUnlocked => Event.IsUnlocked();

    /// <summary>
    /// Both events' buttons show this level, the Valentine one included; whether the button is
    /// locked is decided by the event in IsUnlocked.
    /// </summary>
    protected override int UnlockLevel => LunarNYEventManager.UnlockLevel;

    protected override bool HasNotice => Event.CanClaimQuest();

    protected override void Open()
    {
        // A tap before the run has begun is not tracked.
        if (!Event.EventIsComingTime())
            UiStatusTrack.TrackUI(Event.Look.EventTracking);
        // Asked once a tap, because the answer StartPopup also marks that popup seen: a second
        // call would answer Main and the popup would be skipped.
        switch (SeasonalQuestRules.Open(Event))
        {
            case SeasonalEntrance.Coming:
                ShowComing();
                break;
            case SeasonalEntrance.StartPopup:
                ShowStart();
                break;
            default:
                ShowMain();
                break;
        }
    }

    protected abstract void ShowComing();

    protected abstract void ShowStart();

    protected abstract void ShowMain();

    protected override string TimeText() =>
        Event.EventIsComingTime() ? SeasonalFace.StartCountdown(Event.GetStartTimeEvent()) : SeasonalFace.Countdown(Event.GetTimeEvent());

    /// <summary>
    /// Must branch on the same test as TimeText, or the caption would announce a start beside the
    /// time left to the end.
    /// </summary>
    protected override string TimeKey => Event.EventIsComingTime() ? "Home.StartsIn" : base.TimeKey;

    /// <summary>
    /// Claiming a quest raises the event's quest change, so the red dot follows a claim made on the
    /// event's screen.
    /// </summary>
    protected override void FollowNotice(Action update, bool follow) => Event.FollowQuestChange(update, follow);
}

public sealed class UIButton_Valentine_Event : SeasonalQuest_UI_Button
{
    protected override ISeasonalQuestEvent Event => GameEventManager.vltEvent;

    protected override void ShowComing() => VLT_IsComing_Popup.gInstance.SShow();

    protected override void ShowStart() => VLT_StartEvent_Popup.gInstance.SShow();

    protected override void ShowMain() => VLT_UI_Popup.gInstance.SShow();
}

public sealed class UIButton_LunarNY_Event : SeasonalQuest_UI_Button
{
    protected override ISeasonalQuestEvent Event => GameEventManager.lunarNYEvent;

    protected override void ShowComing() => LNY_IsComing_Popup.gInstance.SShow();

    protected override void ShowStart() => LNY_StartEvent_Popup.gInstance.SShow();

    protected override void ShowMain() => LNY_UI_Popup.gInstance.SShow();
}

/// <summary>The home screen's way to a seasonal quest event's sale, with the time left of its run.</summary>
public abstract class SeasonalQuestSale_Button : SeasonalSaleButton
{
    protected abstract ISeasonalQuestEvent Event { get; }

    protected override string Picture => Event.Look.Art + "/sale";

    protected override string Tracking => Event.Look.SaleTracking;

    protected override int TimeLeft => Event.GetTimeEvent();
}

public sealed class VLT_Sale_Button : SeasonalQuestSale_Button
{
    protected override ISeasonalQuestEvent Event => GameEventManager.vltEvent;

    protected override void ShowSale() => VLT_Sale_Popup.gInstance.SShow();
}

public sealed class LNY_Sale_Button : SeasonalQuestSale_Button
{
    protected override ISeasonalQuestEvent Event => GameEventManager.lunarNYEvent;

    protected override void ShowSale() => LNY_Sale_Popup.gInstance.SShow();
}
