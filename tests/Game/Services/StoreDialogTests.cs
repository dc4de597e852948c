/*
 * Buys the remove-ads pack through SdkBridge.PurchaseIAP and ends the store dialog by Buy, by
 * Cancel or by destroying its node, then checks the caller's answer and the blocking popup.
 */
namespace Quabble.Tests;

public class StoreDialogTests
{
    [GameTheory]
    [InlineData("Buy", true)]
    [InlineData("Cancel", false)]
    [InlineData(null, false)]
    public void HoweverTheDialogClosesTheCallerIsAnsweredAndTheBlockerGoes(string? button, bool isBought)
    {
        Driver.Boot();
        Driver.Until(IAPControl.IsInitialized, "the store");
        var product = IAPConfig.Load("RemoveAdsPack");
        var hasFailed = false;

        SdkBridge.PurchaseIAP(product.skuAndroid, product.priceInDollar, SdkBridge.RemoveAds, _ => hasFailed = true);
        Assert.True(PopupPurchasingIAP.gInstance.IsShow);
        Driver.Until("PopupTestStore/" + product.GetPriceText());
        if (button != null)
            Driver.Tap("PopupTestStore/" + button);
        else
            PopupTestStore.gInstance.Node.Destroy();
        Driver.Wait(1);

        // Exactly one outcome may happen: (true, false) after Buy, (false, true) after the other
        // two endings.
        Assert.Equal((isBought, !isBought), (SdkBridge.remove_ads, hasFailed));
        Assert.False(PopupPurchasingIAP.gInstance.IsShow);
        Assert.False(Driver.Sees("PopupTestStore/Buy"));
    }
}
