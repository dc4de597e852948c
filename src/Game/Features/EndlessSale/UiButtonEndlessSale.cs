using Quabble.UI;

namespace Quabble.Features;

/// <summary>The home screen's way into the weekend chain, with the time the sale has left.</summary>
public sealed class UiButtonEndlessSale : TimedOfferButton
{
    /// <summary>Offered once among the store offers, as a sale begins.</summary>
    public static readonly HomePopup Offer = new("EndlessSale", IsOffered, () =>
    {
        EndlessSaleManager.IsFirstSale = false;
        EndlessSale_UI_Popup.gInstance.SShow();
    })
    {
        MakeAhead = () =>
        {
            if (IsOffered())
                EndlessSale_UI_Popup.MakeAhead();
        },
    };

    /// <summary>Its chain of cards is made ahead: made at the tap, it took 2 to 4 ms of its first frame.</summary>
    public static readonly HomeSlot Slot = new("EndlessSale", HomeColumn.Right, () => new UiButtonEndlessSale().Named("EndlessSale").Node,
        EndlessSaleManager.IsActive)
    { MakeAhead = EndlessSale_UI_Popup.MakeAhead };

    public UiButtonEndlessSale() : this(OfferPieces.Caption("Common.Verbatim", ""))
    {
    }

    private UiButtonEndlessSale(QLocalizedLabel time)
        : base("endless_sale", OfferPieces.SideFace("endlesssale/button", time, Palette.EndlessSale), time)
    {
    }

    protected override TimedOffer? RunningOffer => EndlessSaleManager.Instance;

    protected override void Open() => EndlessSale_UI_Popup.gInstance.SShow();

    private static bool IsOffered() => EndlessSaleManager.IsFirstSale && EndlessSaleManager.IsActive();
}
