/*
 * Shows a gift whose rewards are already entered as owed, and pays them when the player taps
 * Claim. SetItem must run before SShow, since showing only brings the button back and fills in no
 * amounts. Claiming collects the owed rewards, plays an effect for each one and hides the popup;
 * closing settles whatever is still owed.
 */
using Quabble.UI;

namespace Quabble.Features;

/// <summary>Welcomes a player back with a gift of coins, and tickets if there are any.</summary>
[Template("UI/Popups2/WelcomeBack_UI_Popup")]
public sealed class WelcomeBack_UI_Popup : Popup2UI<WelcomeBack_UI_Popup>
{
    private const float HideDelay = 0.5f;

    private readonly Label txtTicketAmount = new(TextStyles.Heading.On(Palette.Reward));
    private readonly Label txtCoinAmount = new(TextStyles.Heading.On(Palette.Reward));
    private readonly Node containerCoin;
    private readonly Node containerTicket;
    private readonly QButton btnCollect;
    /// <summary>
    /// An empty gift instead of null, so the first SetItem and an early close have a list to
    /// settle.
    /// </summary>
    private WelcomeBackGift gift = new(0, 0, []);

    public WelcomeBack_UI_Popup()
    {
        containerCoin = Ui.Row(16, Ui.Icon("coin", 120), txtCoinAmount).Named("Coins").Node;
        containerTicket = Ui.Row(16, Ui.Icon("ticket", 120), txtTicketAmount).Named("Tickets").Node;
        btnCollect = Ui.Button("Common.Claim", Palette.Go, ClickCollect);
    }

    public int coinAmount { get; private set; }

    public int ticketAmount { get; private set; }

    /// <summary>Shows a gift that <see cref="WelcomeBackRules"/> has owed already, so that it arrives however the game ends.</summary>
    public void SetItem(WelcomeBackGift gift)
    {
        // Settles the gift being replaced, because after the next line the popup no longer refers
        // to it.
        OwedRewards.Settle(this.gift.Owed);
        (ticketAmount, coinAmount, this.gift) = (gift.Tickets, gift.Coins, gift);
        // A row without an amount is hidden: the gift from Welcome is 0 tickets and 2000 coins, so
        // only the coins show.
        containerCoin.SetActive(coinAmount > 0);
        containerTicket.SetActive(ticketAmount > 0);
        txtCoinAmount.Text = Localization.Number(coinAmount);
        txtTicketAmount.Text = Localization.Number(ticketAmount);
    }

    public override void SShow()
    {
        base.SShow();
        // ClickCollect switches the button off, so a popup shown again needs it back.
        btnCollect.SetActive(true);
    }

    public void ClickCollect()
    {
        if (!Tools.CanClick(this))
            return;

        // Collect returns only the rewards that arrive with this call, so one received earlier
        // plays no second effect.
        foreach (var reward in WelcomeBackRules.Collect(gift))
        {
            if (reward.prizeType == eGameReward.Ticket)
                TicketController.TicketAttraction(reward.amount, txtTicketAmount);
            else
                CoinController.CoinAttraction(reward.amount, txtCoinAmount);
        }

        btnCollect.SetActive(false);
        App.CallNextTime(HHide, HideDelay);
    }

    protected override void OnHideDone()
    {
        // Closed by someone else, with Claim never tapped.
        OwedRewards.Settle(gift.Owed);
        base.OnHideDone();
    }

    protected override INode Layout() => new PopupFrame("WelcomeBack.Title", null)
    {
        Accent = Palette.WelcomeBack,
        Header = Ui.Picture("welcomeback/gift", 340),
        Content =
        [
            Ui.Line("WelcomeBack.Line"),
            Ui.Box(PopupFrame.ContentWidth, 220, Ui.Row(60, containerCoin, containerTicket)).On(PlateStyle.Well),
            btnCollect,
        ],
    };
}
