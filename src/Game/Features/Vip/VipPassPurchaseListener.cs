namespace Quabble.Features;

/// <summary>Turns the outcome of a pass's purchase into its result popup.</summary>
public static class VipPassPurchaseListener
{
    public static void OnPurchase(bool isSuccess) => PopupPurchaseVipCallback.gInstance.ShowPopup(isSuccess);
}
