namespace Quabble.Features;

/// <summary>What the two demand offers store: whether each regular pack and each pro window was bought, and when the windows end.</summary>
public static class DemandPackRecord
{
    /// <summary>How long a pro window runs from its start; a stored end later than that is not sound.</summary>
    internal static readonly TimeSpan ProWindow = TimeSpan.FromDays(1);

    internal static readonly PlayerPrefsValue<bool> BoughtBoosterPack = new("BoughtBoosterPack", false);
    internal static readonly PlayerPrefsValue<DateTime> DateBuyBoosterPack = new("DateBuyBoosterPack", new DateTime(1970, 1, 1)) { Check = Outside.NoLaterThan(TimeSpan.Zero) };
    internal static readonly PlayerPrefsValue<bool> BoughtBoosterPackPro = new("BoughtBoosterPackPro", false);
    internal static readonly PlayerPrefsValue<int> BoosterPackProNumShow = new("BoosterPackProNumShow", 0);
    internal static readonly PlayerPrefsValue<DateTime> EndTimeBoosterPackPro = new("EndTimeBoosterPackPro", new DateTime(1970, 1, 1)) { Check = Outside.NoLaterThan(ProWindow) };
    internal static readonly PlayerPrefsValue<bool> BoughtCoinPack = new("BoughtCoinPack", false);
    internal static readonly PlayerPrefsValue<DateTime> DateBuyCoinPack = new("DateBuyCoinPack", new DateTime(1970, 1, 1)) { Check = Outside.NoLaterThan(TimeSpan.Zero) };
    internal static readonly PlayerPrefsValue<bool> BoughtCoinPackPro = new("BoughtCoinPackPro", false);
    internal static readonly PlayerPrefsValue<DateTime> EndTimeCoinPackPro = new("EndTimeCoinPackPro", new DateTime(1970, 1, 1)) { Check = Outside.NoLaterThan(ProWindow) };

    /// <summary>The offers count in the device's local time.</summary>
    internal static DateTime Now => DateTime.SpecifyKind(Clock.Now, DateTimeKind.Unspecified);

    /// <summary>A booster pack bought now belongs to an open pro window, which may show the regular pack at its price.</summary>
    public static bool IsBoosterProOpen => BoughtBoosterPack.Value && EndTimeBoosterPackPro.Value > Now && !BoughtBoosterPackPro.Value;

    public static bool IsCoinProOpen => BoughtCoinPack.Value && EndTimeCoinPackPro.Value > Now && !BoughtCoinPackPro.Value;

    internal static void BoosterBought(bool pro)
    {
        if (pro)
            (BoughtBoosterPackPro.Value, BoosterPackProNumShow.Value) = (true, 0);
        else
            (BoughtBoosterPack.Value, DateBuyBoosterPack.Value) = (true, Now);
    }

    internal static void CoinsBought(bool pro)
    {
        if (pro)
            BoughtCoinPackPro.Value = true;
        else
            (BoughtCoinPack.Value, DateBuyCoinPack.Value) = (true, Now);
    }
}
