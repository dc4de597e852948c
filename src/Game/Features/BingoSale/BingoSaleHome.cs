using Quabble.Events;
using Quabble.UI;

namespace Quabble.Features;

/// <summary>The sale's home-screen button, with the time left; it hides itself when the sale ends.</summary>
public sealed class BingoSale_UI_Button : TimedOfferButton
{
    private readonly Node face;

    public BingoSale_UI_Button() : this(Ui.Text("Common.Verbatim", HomeFaces.SideCaption))
    {
    }

    private BingoSale_UI_Button(QLocalizedLabel time) : this(HomeFaces.SideFace(Ui.Picture(BingoSaleLook.Button, 104).At(0, 8), time), time)
    {
    }

    private BingoSale_UI_Button(Node face, QLocalizedLabel time) : base("bingo_sale", face, time) => this.face = face;

    protected override TimedOffer? RunningOffer => BingoSale_Manager.Instance;

    protected override void Open() => BingoSale_UI_Popup.gInstance.SShow();

    // Unlike most buttons, it takes every tap.
    protected override void Build()
    {
        clickDelay = 0;
        this.Sized(HomeFaces.SideSize).Pressable(face);
    }
}

/// <summary>Where the bingo sale joins the home screen.</summary>
public static class BingoSaleHome
{
    /// <summary>Only while a sale runs inside an open or active bingo run: with no run, there is nothing to sell for.</summary>
    public static readonly HomeSlot Slot = new("BingoSale", HomeColumn.Right, () => new BingoSale_UI_Button().Named("BingoSale").Node,
        () => BingoSale_Manager.Instance?.IsActivePack == true && IsBingoRunning())
    {
        IsItsDay = IsBingoRunning,
        MakeAhead = BingoSale_UI_Popup.MakeAhead,
    };

    /// <summary>Once, on the first visit after a bingo run has started the sale.</summary>
    public static readonly HomePopup Offer = new("BingoSale", () => BingoSale_Manager.IsFirstSale, () =>
    {
        BingoSale_Manager.IsFirstSale = false;
        BingoSale_UI_Popup.gInstance.SShow();
    })
    {
        MakeAhead = () =>
        {
            if (BingoSale_Manager.IsFirstSale)
                BingoSale_UI_Popup.MakeAhead();
        },
    };

    private static bool IsBingoRunning() => GameEventManager.BingoEvent is { IsInitialised: true } bingo && (bingo.IsOpen() || bingo.IsActive());
}
