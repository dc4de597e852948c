namespace Quabble.Features;

/// <summary>The shop's coin gift for a rewarded ad: 250 coins, or 500 under the old reward table.</summary>
public static class WatchAdsEarnCoin_Core
{
    public const int CoinEarnNew = 250;
    public const int CoinEarnOld = 500;

    public static readonly AdGiftClock Gift = new("CoinAdsEarn_LastTimeEarn", "AdsCoinData");

    public static int CoinEarn => RemoteConfigControl.testIAPReward ? CoinEarnNew : CoinEarnOld;

    public static TimeSpan GetTimeLeft() => Gift.GetTimeLeft();

    /// <summary>True when the gift is ready, that is when no cooldown is running.</summary>
    public static bool IsCooldown() => Gift.IsCooldown();

    public static void CheckAdsCoinData() => Gift.CheckNewDay();

    /// <summary>Pays a watched ad: the gift's cooldown starts and the coins are added; returns them.</summary>
    public static int Earn(TimeSpan cooldown, string placement)
    {
        Gift.SetInterval(Clock.Now, cooldown);
        PersistentData.AddCoin(CoinEarn, eSourceType.RewardedAds, placement);
        return CoinEarn;
    }
}
