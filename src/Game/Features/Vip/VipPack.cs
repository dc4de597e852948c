namespace Quabble.Features;

/// <summary>What one pass gives, and the day on which it was last bought.</summary>
public sealed class VipPack
{
    private static readonly VipPack[] All = [new(3, 5), new(7, 13), new(14, 35), new(30, 70)];

    private VipPack(int days, int tickets)
    {
        (Days, Tickets) = (days, tickets);
        PurchaseDate = new($"Vip_PurchaseDate_Pack{days}Day", DateTime.MinValue) { Check = Outside.NoLaterThan(TimeSpan.Zero) };
    }

    public int Days { get; }

    /// <summary>Granted once, with the purchase.</summary>
    public int Tickets { get; }

    internal PlayerPrefsValue<DateTime> PurchaseDate { get; }

    public static VipPack Of(eVipPack packType) =>
        Enum.IsDefined(packType) ? All[(int)packType] : throw new ArgumentOutOfRangeException(nameof(packType), packType, null);
}
