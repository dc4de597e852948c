using Quabble.UI;

namespace Quabble.Features;

/// <summary>Where the VIP button stands on the home screen, and when it shows: always under tickets, else for members only.</summary>
public static class VipHomeButton
{
    public static readonly HomeSlot Slot = new("Vip", HomeColumn.Right, () => new UiButtonVipMember().Named("Vip").Node,
        () => RemoteConfigCurrencySingleton.IsCurrencyTicket() || VipManager.IsVip());
}
