/*
 * Brings up the Women's Day screens for gallery pictures, at a clock that the attribute puts
 * inside the event's run or ahead of it. Entries within the run mostly start with Open, then set
 * the event's state, and tap a button or show a popup directly. The first-visit popup and the
 * announcement launch for themselves, since Open closes popups and waits for an active run.
 */
namespace Quabble.Headless;

/// <summary>Women's Day: its screen, popups and sale, on the shipped window.</summary>
internal static class WomanDayGallery
{
    private const string DayTwo = "2027-03-07T10:00:00Z";
    private const string BeforeTheDay = "2027-02-20T10:00:00Z";

    private static WomanDayEventMgr Event => GameEventManager.womanDayEvent;

    [GalleryEntry(Clock = DayTwo, Settle = 2.5f)]
    private static void WomanDayMain()
    {
        Open();
        // The score, gift and flags are set before the tap, so that the screen opens on them.
        Event.SetScore(7);
        Event.OnCollectGift(1, 2);
        Event.SetShowTutorial(true);
        Event.SetShowPopupStart(true);
        Driver.Tap("WomanDay");
        Driver.Until<WMD_UI_PopupMain>();
    }

    // Every floor open: the markers tell nothing more, and the line over them says so.
    [GalleryEntry(Clock = DayTwo, Settle = 2.5f)]
    private static void WomanDayAllOpen()
    {
        Open();
        Event.SetScore(Event.Config!.ScoreMax);
        Event.SetShowTutorial(true);
        Event.SetShowPopupStart(true);
        Driver.Tap("WomanDay");
        Driver.Until<WMD_UI_PopupMain>();
    }

    [GalleryEntry(Clock = DayTwo)]
    private static void WomanDayStart()
    {
        // The home screen opens it by itself at the run's first visit.
        Stage.AtHome(12, keepOffers: true);
        // Without keepOffers, AtHome would have hidden this very popup through DismissStartPopups.
        Driver.Until<WMD_Start_Popup>();
    }

    [GalleryEntry(Clock = DayTwo)]
    private static void WomanDayInfo()
    {
        Open();
        WMD_Info_Popup.gInstance.SShow();
    }

    [GalleryEntry(Clock = DayTwo)]
    private static void WomanDaySale()
    {
        Open();
        Driver.Tap("WomanDaySale");
        Driver.Until<WMD_Sale_Popup>();
    }

    [GalleryEntry(Clock = BeforeTheDay)]
    private static void WomanDayComing()
    {
        Stage.AtHome(12);
        Driver.Until(() => Event.EventIsComingTime(), "the announced window");
        Driver.Tap("WomanDay");
        Driver.Until<WMD_IsComing_Popup>();
    }

    private static void Open()
    {
        Stage.AtHome(12);
        // The popups are closed only after the run is active and half a second has passed, which
        // also catches those that come up late.
        Driver.Until(Event.IsActive, "the Women's Day run");
        Driver.Wait(0.5f);
        Stage.CloseAll();
        Driver.Wait(0.5f);
    }

    [GalleryEntry(Clock = DayTwo, Settle = 2.5f)]
    private static void WomanDayFloorTip()
    {
        // Called directly, this skips the 2.5 seconds of its own attribute; only this entry's
        // Settle applies, after the tap.
        WomanDayMain();
        Driver.Tap("WMD_UI_PopupMain/Marker 3");
    }
}
