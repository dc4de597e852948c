namespace Quabble.Features;

/// <summary>
/// The one-time starter pack: offered from level 5 until it is bought, at a price that steps down over the days on which the player
/// has played since reaching that level.
/// </summary>
public static class StarterPack_Core
{
    public const int LEVEL_UNLOCK = 5;

    private const float FirstCountDelay = 2;

    private static readonly PlayerPrefsValue<bool> isPurchased = new("IsPurchaseStarterPack", false);
    private static readonly PlayerPrefsValue<DateTime> lastDay = new("SPackLastDay", new DateTime(1970, 1, 1)) { Check = Outside.NoLaterThan(TimeSpan.Zero) };
    private static readonly PlayerPrefsValue<int> dayCount = new("SPackDayCount", 0);

    /// <summary>The local days counted so far, from the day level 5 was reached.</summary>
    public static int DayCount => dayCount.Value;

    public static bool IsUnlockStarterPack() => PersistentData.GetCurrentLevel() >= LEVEL_UNLOCK;

    public static bool IsPurchasedStarterPack() => isPurchased.Value;

    /// <summary>On the home screen while it is unlocked and not bought.</summary>
    public static bool IsOnOffer() => IsUnlockStarterPack() && !IsPurchasedStarterPack();

    public static void PurchaseStarterPack() => isPurchased.Value = true;

    /// <summary>Counts the first start and every finished level on a local day that has not been counted yet.</summary>
    public static void InitSP() => App.CallNextTime(CheckDayActiveSP, FirstCountDelay);

    public static void CheckDayActiveSP()
    {
        if (!IsOnOffer())
            return;

        DateTime today = Clock.Now.Date;
        if (today <= lastDay.Value.Date)
            return;

        dayCount.Value++;
        lastDay.Value = today;
    }

    /// <summary>The price tier: the first three days, the next four, then the last for good. A pack shown before any count is the last.</summary>
    public static int GetIndexPack() => dayCount.Value switch
    {
        >= 1 and <= 3 => 0,
        >= 4 and <= 7 => 1,
        _ => 2,
    };
}

/// <summary>Starts the starter pack's day count, and counts again whenever the level changes.</summary>
public sealed class StarterPack_Core_Init : InitObject
{
    public override void Init(float offlineSeconds)
    {
        StarterPack_Core.InitSP();
        PersistentData.OnLevelChange += StarterPack_Core.CheckDayActiveSP;
    }

    protected override void OnDestroy() => PersistentData.OnLevelChange -= StarterPack_Core.CheckDayActiveSP;
}
