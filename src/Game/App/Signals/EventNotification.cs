/*
 * Carries toast requests from any caller to the registered handlers, which run before the call
 * returns. The named methods each fix a text key and pass through the one-argument Trigger.
 */
namespace Quabble.Shell;

/// <summary>Asks for a toast: (text key, values to insert).</summary>
public sealed class EventNotification : GameEvent<EventNotification, string, string[]>
{
    /// <summary>
    /// Supplies an empty array, so handlers get no null when the text has no values to insert.
    /// </summary>
    public static void Trigger(string key) => Trigger(key, []);

    /// <summary>Raises nothing: a locked button already says when it opens.</summary>
    public static void TriggerNotUnlockYet()
    {
    }

    /// <summary>
    /// Unlike TriggerNotUnlockYet, this does raise the event.
    /// </summary>
    public static void TriggerNotUnlockYet2() => Trigger("Notification.NotUnlockYet");

    public static void TriggerAdsNotAvailable() => Trigger("Notification.AdsNotAvailable");

    public static void TriggerCoinNotEnough() => Trigger("Notification.NotEnoughCoin");

    public static void TriggerTicketNotEnough() => Trigger("Notification.NotEnoughTicket");

    public static void TriggerIAPFail() => Trigger("Notification.PurchaseFail");

    public static void TriggerCantUndo() => Trigger("Notification.CantUndo");

    public static void TriggerLockGift() => Trigger("Notification.LevellGiftLock");

    public static void TriggerGiftGone() => Trigger("Notification.GiftGone");
}
