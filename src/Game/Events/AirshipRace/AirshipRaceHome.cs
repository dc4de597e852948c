using Quabble.UI;

namespace Quabble.Events;

/// <summary>Where the airship race joins the home screen: its button, and its start and end popups.</summary>
public static class AirshipRaceHome
{
    /// <summary>The frame of its screens: the sky it is flown in.</summary>
    public static readonly Color Accent = Color.Hex(0x25C7C0);

    public static readonly ButtonAnimation Animation = new("AirshipRace", AirshipRace_UI_ButtonOpen.IsNeedAnimate, () => AirshipRace_UI_ButtonOpen.Current?.corouAnimateButton(),
        IsAwaited: false);

    public static readonly HomeSlot Slot = new("AirshipRace", HomeColumn.Left, () => new AirshipRace_UI_ButtonOpen().Named("AirshipRace").Node,
        () => Race.IsInitialised && Race.IsActive())
    {
        MakeAhead = () =>
        {
            AirshipRace_UI_PanelMain.MakeAhead();
            // The first race a player joins shows its how-to over the screen at once.
            if (!Race.IsShowTutorial())
                AirshipRace_UI_PopupTutorial.MakeAhead();
        },
    };

    public static readonly HomePopup Start = new("AirshipRaceStart",
        () => Race.IsInitialised && Race.IsActive() && !Race.IsShowPopupStart() && !Race.IsShowTutorial(),
        () =>
        {
            if (AirshipRaceRules.SeeStartPopup())
                AirshipRace_UI_PopupStart.gInstance.SShow();
        })
    { MakeAhead = AirshipRace_UI_PopupStart.MakeAhead };

    public static readonly HomePopup End = new("AirshipRaceEnd",
        () => Race.IsInitialised && Race.IsActive() && Race.IsEndLevel(),
        () => AirshipRace_UI_PopupEndRace.gInstance.SShow());

    private static AirshipRaceManager Race => GameEventManager.AirshipRace;

    /// <summary>Its rows on the home screen, each at its place there, and what a player taps to get past its screens.</summary>
    public static readonly EventHooks Hooks = new()
    {
        Slots = [(40, Slot)],
        Popups = [(120, Start), (130, End)],
        Animations = [(20, Animation)],
        Answers =
        [
            "AirshipRace_UI_PopupTutorial/Ok", "AirshipRace_UI_PopupWin/NextRace", "AirshipRace_UI_PopupLose/RaceAgain",
            "AirshipRace_UI_PopupEndRace/Continue", "AirshipRace_UI_PopupStart/Go", "AirshipRace_UI_PanelMain/Close",
        ],
    };
}
