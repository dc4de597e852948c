/*
 * Reports one completed purchase to several trackers in a fixed sequence, building the revenue
 * event from the product's price and currency and the token dug out of the receipt.
 */
using Newtonsoft.Json.Linq;

namespace Quabble.Services;

/// <summary>Tells attribution and analytics of a completed purchase.</summary>
internal static class PurchaseReport
{
    public static void Send(StorePurchase purchase, IAPConfig? config)
    {
        AdjustEventTracking.Purchase();
        TrackEventIAPAdjust(purchase);
        AdjustEventTracking.TrackEventIAPAdjust(purchase.Product.Id);
        Tracker.LogEvent("in_app_purchase");
        // Only this user property needs the config, so a product without one is still reported
        // everywhere else.
        if (config != null)
            UserPropertyTracker.OnIapPurchase(config.priceInDollar);
    }

    /// <summary>The token sits three JSON texts deep in the receipt; a test store's receipt has none.</summary>
    public static string PurchaseTokenOf(string? receipt) => Member(Member(Member(receipt ?? "", "Payload"), "json"), "purchaseToken");

    /// <summary>
    /// Unreadable JSON, a missing member or a non-string value all give empty text, so a failure at
    /// any of the three levels ends as an empty token instead of an exception.
    /// </summary>
    private static string Member(string json, string name) =>
        Json.TryRead(json, out JObject? parsed, out _) && parsed[name] is JValue { Value: string text } ? text : "";

    private static void TrackEventIAPAdjust(StorePurchase purchase)
    {
        var amount = (double)purchase.Product.Price;
        var sale = new AttributionEvent("purchase_revenue", Settings.Get("attribution.purchaseRevenueToken", ""))
        {
            Revenue = amount,
            Currency = purchase.Product.Currency,
            ProductId = purchase.Product.Id,
            PurchaseToken = PurchaseTokenOf(purchase.Receipt),
        };
        AdjustEventTracking.Send(sale);
        AdjustEventTracking.TrackEventRevenueMixIap(sale, amount);
    }
}
