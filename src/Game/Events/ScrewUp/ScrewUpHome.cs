using Quabble.UI;

namespace Quabble.Events;

/// <summary>Where the climb joins the home screen: its button while a run is open or ending, and its count after a win.</summary>
public static class ScrewUpHome
{
    public static readonly HomeSlot Slot = new("btnScrewUp", HomeColumn.Left, () => new ScrewUp_UI_ButtonOpen().Named("btnScrewUp").Node,
        () => GameEventManager.ScrewUpEvent.IsInitialised && GameEventManager.ScrewUpEvent.IsOpen())
    { MakeAhead = ScrewUp_UI_PopupMain.MakeAhead };

    public static readonly ButtonAnimation Animation = new("ScrewUp", ScrewUp_UI_ButtonOpen.IsNeedAnimate,
        () => ScrewUp_UI_ButtonOpen.Current?.corouAnimateButton(), IsAwaited: false);

    /// <summary>Its rows on the home screen, each at its place there, and what a player taps to get past its screens.</summary>
    public static readonly EventHooks Hooks = new()
    {
        Slots = [(10, Slot)],
        Animations = [(10, Animation)],
        Answers = ["ScrewUp_UI_PopupTutorial/Ok", "ScrewUp_UI_PopupMain/Continue"],
    };
}
