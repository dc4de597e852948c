namespace Quabble.UI;

/// <summary>The ticket packs, offered on the spot to a player who cannot pay a price.</summary>
[Template("UI/Popups2/PopupMiniShopTicket")]
public sealed class PopupMiniShopTicket : Popup2UI<PopupMiniShopTicket>
{
    public void ClickClose() => HHide();

    protected override INode Layout() => new PopupFrame("Shop.MoreTickets", ClickClose)
    {
        Header = ShopFront.Canopy(),
        Content = [Ui.Line("Shop.MoreTickets.Line"), PackShelves.Tickets(PopupFrame.ContentWidth)],
        Overlay = [new TicketController().InPopupCorner()],
    };
}
