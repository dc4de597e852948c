namespace Quabble.Features;

/// <summary>The time left on the new map's pack and whether it was bought. The end survives restarts; the countdown between them runs here.</summary>
public sealed class NewMapPack_Manager : TimedOffer<NewMapPack_Manager>
{
    // A chapter's pack runs for days, never for more than a week.
    private readonly PlayerPrefsValue<DateTime> endDay =
        new("EndDayNewMapPack", new DateTime(1970, 1, 1)) { Check = Outside.NoLaterThan(TimeSpan.FromDays(7)) };
    private readonly PlayerPrefsValue<bool> isPurchased = new("IsPurchaseNewMapPack", false);

    /// <summary>The offer follows the currency: a game that runs on tickets has none.</summary>
    public static bool IsForceDisable => RemoteConfigCurrencySingleton.IsCurrencyTicket();

    public static bool IsActivePack() => Instance is { } manager && manager.GetTimeRemain > 0 && !manager.isPurchased.Value;

    /// <summary>Starts an offer of that many seconds, not bought.</summary>
    public void NewPack(int seconds)
    {
        endDay.Value = Now.AddSeconds(seconds);
        isPurchased.Value = false;
        Restart(seconds);
        AnnounceTime(GetTimeRemain);
    }

    public void PurchasePack()
    {
        isPurchased.Value = true;
        IsBought = true;
        AnnounceEnd();
    }

    public override void Init(float offlineSeconds) => Restart((float)(endDay.Value - Now).TotalSeconds, isPurchased.Value);

    private static DateTime Now => DateTime.SpecifyKind(Clock.Now, DateTimeKind.Unspecified);
}
