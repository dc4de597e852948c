/*
 * Sends one tracking event per step of an offer; only Shown passes the product and placement, so
 * it has to run before the others.
 */
using static Quabble.Services.Event_IAP_TRACK;

namespace Quabble.Features;

/// <summary>The analytics records that an offer writes between being shown and being hidden.</summary>
public static class PurchaseFunnel
{
    public static void Shown(IAPConfig product, PLACEMENT placement) => Create(product.skuAndroid, placement, ACTION_NAME._show).Track();

    public static void BuyPressed() => CreateAction(ACTION_NAME._click_button_iap).Track();

    public static void Succeeded() => CreateAction(ACTION_NAME._purchase_success).Track();

    /// <summary>
    /// Takes just the store's message, so a popup can hand it straight to PurchaseIAP as the
    /// failure callback.
    /// </summary>
    public static void Failed(string message) => CreateAction(ACTION_NAME._purchase_error).SetErrorMessage(message).Track();

    public static void Hidden() => End(ACTION_NAME._end).Track();
}
