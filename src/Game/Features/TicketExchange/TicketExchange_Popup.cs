/*
 * Shows the player's tickets beside their worth in coins, and makes the exchange only when the
 * button is tapped. ShowExchangePopup fills both reward pictures; ClickCollect then lets
 * TicketExchangeRules.Exchange work out the coins afresh, so the sum paid is not read from the
 * picture. The isCollected flag links the two: a showing clears it and the first tap sets it.
 */
using Quabble.UI;

namespace Quabble.Features;

/// <summary>Shows the player's tickets turning into coins, which they collect.</summary>
[Template("UI/Popups2/TicketExchange_Popup")]
public sealed class TicketExchange_Popup : Popup2UI<TicketExchange_Popup>
{
    private readonly QGameRewardRender _render = new(240);
    private readonly QGameRewardRender _renderTicket = new(240);
    private bool isCollected;

    public void ShowExchangePopup()
    {
        SShow();
        isCollected = false;
        _renderTicket.SetReward(new QGameReward(eGameReward.Ticket, PersistentData.GetTicket()));
        _render.SetReward(new QGameReward(eGameReward.Coin, TicketExchangeManager.GetCoinExchanged()));
    }

    /// <summary>The tickets go and the coins come in the same moment, and only once.</summary>
    public void ClickCollect()
    {
        // A further tap during the same showing ends here, before a second exchange, coin flight
        // or HHide.
        if (isCollected)
            return;

        isCollected = true;
        int coins = TicketExchangeRules.Exchange();
        // When the exchange yields no coins the flight is skipped, but the popup still hides.
        if (coins > 0)
            CoinController.CoinAttraction(coins, _render);
        HHide();
    }

    protected override INode Layout() => new PopupFrame("TicketExchange.Title", null)
    {
        Accent = Palette.TicketExchange,
        Header = Ui.Picture("ticketexchange/exchange", 340),
        Content =
        [
            Ui.Line("TicketExchange.Line", TicketExchangeManager.ExchangeRate),
            Ui.Box(PopupFrame.ContentWidth, 300, Ui.Row(30, _renderTicket, Ui.Icon("arrow_up", 90).Turned(-90), _render)).On(PlateStyle.Well),
            Ui.Button("Common.Claim", Palette.Go, ClickCollect),
        ],
    };
}
