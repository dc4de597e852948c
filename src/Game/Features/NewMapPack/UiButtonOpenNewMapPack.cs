using Quabble.UI;

namespace Quabble.Features;

/// <summary>The home screen's way back to the new map's pack, with the time it has left.</summary>
public sealed class UiButtonOpenNewMapPack : TimedOfferButton
{
    public static readonly HomeSlot Slot = new("NewMapPack", HomeColumn.Right, () => new UiButtonOpenNewMapPack().Named("NewMapPack").Node,
        NewMapPack_Manager.IsActivePack);

    public UiButtonOpenNewMapPack() : this(OfferPieces.Caption("Common.Verbatim", ""))
    {
    }

    private UiButtonOpenNewMapPack(QLocalizedLabel time)
        : base("new_map_pack", OfferPieces.SideFace("newmappack/map", time, Palette.NewMapPack), time)
    {
    }

    protected override TimedOffer? RunningOffer => NewMapPack_Manager.Instance;

    protected override void Open() => NewMapPack_UI_Popup.gInstance.SShow();
}
