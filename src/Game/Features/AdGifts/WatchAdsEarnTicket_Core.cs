namespace Quabble.Features;

/// <summary>The shop's ticket gift for a rewarded ad.</summary>
public static class WatchAdsEarnTicket_Core
{
    public const int TicketEarn = 2;

    public static readonly AdGiftClock Gift = new("TicketAdsEarn_LastTimeEarn", "AdsTicketData");

    public static TimeSpan GetTimeLeft() => Gift.GetTimeLeft();

    /// <summary>True when the gift is ready, that is when no cooldown is running.</summary>
    public static bool IsCooldown() => Gift.IsCooldown();

    public static void CheckAdsTicketData() => Gift.CheckNewDay();

    /// <summary>Pays a watched ad: the gift's cooldown starts and the tickets are added; returns them.</summary>
    public static int Earn(TimeSpan cooldown, string placement)
    {
        Gift.SetInterval(Clock.Now, cooldown);
        PersistentData.AddTicket(TicketEarn, eSourceType.RewardedAds, placement);
        return TicketEarn;
    }
}
