using Quabble.UI;

namespace Quabble.Features;

/// <summary>The shop's strip of free tickets for an ad.</summary>
public sealed class WatchAdsEarnTicket_UI_Object(float width)
    : WatchAdsEarnEntry(width, "AdGift.Tickets", "rewards/tickets_2", "ticket")
{
    protected override AdGiftClock Gift => WatchAdsEarnTicket_Core.Gift;

    protected override int Amount => WatchAdsEarnTicket_Core.TicketEarn;

    protected override void Grant(int amount, INode from, string placement) =>
        TicketController.TicketAttraction(amount, from, eSourceType.RewardedAds, placement);
}
