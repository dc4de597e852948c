using Quabble.UI;

namespace Quabble.Events;

/// <summary>Where the climb joins the home screen: its button while a run is open or ending, and its count after a win.</summary>
public static class ScrewUpHome
{
    public static readonly HomeSlot Slot = new("btnScrewUp", HomeColumn.Left, () => new ScrewUp_UI_ButtonOpen().Named("btnScrewUp").Node,
        () => GameEventManager.ScrewUpEvent.IsInitialised && GameEventManager.ScrewUpEvent.IsOpen());

    public static readonly ButtonAnimation Animation = new("ScrewUp", ScrewUp_UI_ButtonOpen.IsNeedAnimate,
        () => ScrewUp_UI_ButtonOpen.Current?.corouAnimateButton(), IsAwaited: false);
}
