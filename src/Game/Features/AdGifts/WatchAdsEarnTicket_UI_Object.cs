/*
 * Binds the ad-gift strip to the ticket gift: clock, amount and payout come from
 * WatchAdsEarnTicket_Core, so the amount given here and the tickets paid rest on the same
 * constant.
 */
using Quabble.UI;

namespace Quabble.Features;

/// <summary>The shop's strip of free tickets for an ad.</summary>
public sealed class WatchAdsEarnTicket_UI_Object(float width)
    : WatchAdsEarnEntry(width, "AdGift.Tickets", "rewards/tickets_2", "ticket")
{
    protected override AdGiftClock Gift => WatchAdsEarnTicket_Core.Gift;

    protected override int Amount => WatchAdsEarnTicket_Core.TicketEarn;

    protected override int Earn(TimeSpan cooldown, string placement) => WatchAdsEarnTicket_Core.Earn(cooldown, placement);

    protected override void Fly(int amount, INode from) => TicketController.TicketAttraction(amount, from);
}
