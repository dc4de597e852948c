using Quabble.UI;

namespace Quabble.Features;

/// <summary>The home screen's way back to the starter pack.</summary>
public sealed class StarterPack_UI_BtnOpen()
    : HomeButton("starter_pack", OfferPieces.SideFace("starterpack/header", OfferPieces.Caption("StarterPack.Button"), Palette.StarterPack))
{
    /// <summary>Offered first among the store offers, and shown in the side column, while it is unlocked and not bought.</summary>
    public static readonly HomePopup Offer = new("StarterPack", StarterPack_Core.IsOnOffer, () => StartPack_UI_PopupMain.gInstance.SShow())
    {
        MakeAhead = () =>
        {
            if (StarterPack_Core.IsOnOffer())
                StartPack_UI_PopupMain.MakeAhead();
        },
    };

    public static readonly HomeSlot Slot =
        new("StarterPack", HomeColumn.Right, () => new StarterPack_UI_BtnOpen().Named("StarterPack").Node, StarterPack_Core.IsOnOffer);

    protected override void Open() => StartPack_UI_PopupMain.gInstance.SShow();
}
