/*
 * Fills in UiPackItem's purchase steps for tickets; TicketGoods reads value alone, so
 * testIAPReward does not change the amount.
 */
namespace Quabble.UI;

/// <summary>A pack of tickets on sale.</summary>
public sealed class UiTicketItem(ShopPacks.Pack pack, float width) : UiPackItem(pack, width, Palette.Frame)
{
    protected override QGameReward Goods => ShopPacks.TicketGoods(Pack);

    protected override string Position => $"ticket_pack_{Pack.packId}";

    protected override void Deliver(int amount) => TicketController.TicketAttraction(amount, this);
}
