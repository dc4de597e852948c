namespace Quabble.UI;

/// <summary>Blocks the game while the store's dialog is in front of it.</summary>
[Template("UI/Popups2/PopupPurchasingIAP")]
public sealed class PopupPurchasingIAP : Popup2UI<PopupPurchasingIAP>
{
    public override void SShow()
    {
        base.SShow();
        AdsManagerAdmob.blockAppOpenAd = true;
    }

    public override void HHide()
    {
        base.HHide();
        AdsManagerAdmob.blockAppOpenAd = false;
    }

    protected override INode Layout() => WaitCover.Saying("Wait.Purchase").DrawnAt(DrawOrders.Fade);
}
