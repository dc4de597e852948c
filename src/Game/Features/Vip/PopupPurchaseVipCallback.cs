/*
 * Tells the player the outcome of a VIP purchase, with the success and failure columns both in one
 * layout and only the matching one shown.
 */
using Quabble.UI;

namespace Quabble.Features;

/// <summary>Says whether the purchase of a VIP pass went through.</summary>
[Template("UI/Popups2/PopupPurchaseVipCallback")]
public sealed class PopupPurchaseVipCallback : Popup2UI<PopupPurchaseVipCallback>
{
    private readonly Column groupSuccess = Ui.Column(28, Ui.Hero(VipPassShelf.Mascot), Ui.Line("Vip.Purchase.Success"));
    private readonly Column groupFail = Ui.Column(28, Ui.Picture("vip/declined", 340), Ui.Line("Notification.PurchaseFail"));

    public void ShowPopup(bool isSuccess)
    {
        // Both columns are set on each call, because a popup shown again would otherwise keep the
        // column of the previous result beside the new one.
        groupSuccess.SetActive(isSuccess);
        groupFail.SetActive(!isSuccess);
        SShow();
    }

    public void ClickClose() => HHide();

    protected override INode Layout() => new PopupFrame("Vip.Title", ClickClose)
    {
        Accent = Palette.Night,
        Header = Ui.Picture("vip/crest", 420),
        Content = [groupSuccess, groupFail, Ui.Button("Common.Ok", Palette.Go, ClickClose)],
    };
}
