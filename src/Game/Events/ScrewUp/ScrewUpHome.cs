namespace Quabble.Events;

/// <summary>Where the climb joins the home screen: its button, shown while a run is open or showing its end.</summary>
public static class ScrewUpHome
{
    public static readonly HomeSlot Slot = new("btnScrewUp", HomeColumn.Left, () => new ScrewUp_UI_ButtonOpen().Named("btnScrewUp").Node,
        () => GameEventManager.ScrewUpEvent.IsInitialised && GameEventManager.ScrewUpEvent.IsOpen());
}
