using Quabble.UI;

namespace Quabble.Events;

/// <summary>Where the win tournament joins the home screen: its button, and its end and start popups.</summary>
public static class WinTournamentHome
{
    /// <summary>The frame of its screens.</summary>
    public static readonly Color Accent = Color.Hex(0xFF9A2E);

    public static readonly ButtonAnimation Animation = new("WinTournament", WinTournament_UI_ButtonOpen.IsNeedAnimate, () => WinTournament_UI_ButtonOpen.Current?.corouAnimateButton(),
        IsAwaited: true);

    public static readonly HomeSlot Slot = new("WinTournament", HomeColumn.Left,
        () => new WinTournament_UI_ButtonOpen().Named("WinTournament").Node, () => Tournament.IsInitialised && Tournament.IsOpen())
    { MakeAhead = WinTournament_UI_PopupMain.MakeAhead };

    // The end's notice is light: what is made ahead is the chest of four looks in which the board that its Continue opens hands the
    // prize over, in the board's own first frame.
    public static readonly HomePopup End = new("WinTournamentEnd",
        () => Tournament.IsInitialised && Tournament.IsOpen() && Tournament.IsTournamentReward,
        () => WinTournament_UI_PopupEnd.gInstance.SShow())
    { MakeAhead = WinTournament_UI_PopUpCollectReward.MakeAhead };

    public static readonly HomePopup Start = new("WinTournamentStart",
        () => Tournament.IsInitialised && Tournament.IsActive() && !Tournament.IsShowTutorial() && !Tournament.IsShowPopupStart(),
        () =>
        {
            if (TournamentRules.SeeStartPopup(Tournament))
                WinTournament_UI_PopupStart.gInstance.SShow();
        })
    { MakeAhead = WinTournament_UI_PopupStart.MakeAhead };

    private static WinTournamentManager Tournament => GameEventManager.WinTournament;

    /// <summary>Its rows on the home screen, each at its place there, and what a player taps to get past its screens.</summary>
    public static readonly EventHooks Hooks = new()
    {
        Slots = [(50, Slot)],
        Popups = [(90, End), (100, Start)],
        Animations = [(50, Animation)],
        Answers =
        [
            "WinTournament_UI_PopupInfo/Ok", "WinTournament_UI_PopupGift/Claim", "WinTournament_UI_PopupGift/Continue",
            "WinTournament_UI_PopUpCollectReward/Claim", "WinTournament_UI_PopUpCollectReward/Continue",
            "WinTournament_UI_PopupEnd/Continue", "WinTournament_UI_PopupStart/Go", "WinTournament_UI_PopupMain/Close",
        ],
    };
}
